using System.Text;
using Plotvale.Engine;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.UI.Back;

/// <summary>
/// The back key presses the most recently registered visible close or back button; with none, it asks
/// whether to quit. Buttons register while enabled, so the stack follows the windows from bottom to top.
/// </summary>
public sealed class BackManager : Singleton<BackManager>
{
    public const KeyCode BackKey = KeyCode.Escape;

    private readonly List<Button> stack = [];

    public IReadOnlyList<Button> Stack => stack;

    public void Add(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (stack.Contains(button))
            throw new InvalidOperationException("The button " + ScenePath.Of(button.GameObject) + " is already in the stack");
        stack.Add(button);
    }

    /// <summary>
    /// Removes only this button: a window whose hide tween ends late must not take the buttons of windows
    /// opened meanwhile; each of those leaves the stack when its own window closes.
    /// </summary>
    public void Remove(Button button) => stack.Remove(button);

    public void PrintStack()
    {
        var text = new StringBuilder("Stack:\n");
        foreach (var button in stack)
            text.Append(ScenePath.Of(button.GameObject)).Append('\n');
        Log.Info(text.ToString(), this);
    }

    protected override void Update()
    {
        if (!Input.GetKeyUp(BackKey))
            return;
        if (stack.Count > 0)
        {
            stack[^1].OnClick.Invoke();
            return;
        }
        ExitPanelManager.Instance?.Open();
    }
}
