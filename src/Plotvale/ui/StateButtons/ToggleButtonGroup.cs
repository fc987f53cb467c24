using Plotvale.Engine;

namespace Plotvale.Scripts.UI.StateButtons;

/// <summary>A set of state buttons acting as one choice: the chosen one steps on, every other goes back to its initial state.</summary>
public class ToggleButtonGroup<T> : Behaviour where T : ButtonIconController
{
    public const string InvalidIndexMessage = "ToggleButtonGroup.ToggleToButton(): The index introduced is invalid.";

    public List<T> toggleButtons = [];
    public bool startSelected = true;

    public event Action<T>? ButtonChanged;

    public int ButtonIndex { get; set; }

    public List<T> Buttons => toggleButtons;

    protected override void Awake()
    {
        for (var i = 0; i < toggleButtons.Count; i++)
        {
            var index = i;
            if (startSelected)
                toggleButtons[i].remoteTriggered = true;
            toggleButtons[i].onButtonClick.AddListener(() => ToggleToButton(index));
        }
    }

    protected override void Start()
    {
        if (startSelected)
            ToggleToButton(0);
    }

    public void ToggleToButton(int index)
    {
        if (index < 0 || index >= toggleButtons.Count)
        {
            Log.Error(InvalidIndexMessage, this);
            return;
        }
        TurnOnOnlyOneButton(index);
        ButtonIndex = index;
        ButtonChanged?.Invoke(toggleButtons[index]);
    }

    /// <summary>Tapping the chosen button again steps it once more, which is how a sort button flips its order.</summary>
    protected void TurnOnOnlyOneButton(int index)
    {
        for (var i = 0; i < toggleButtons.Count; i++)
        {
            if (i == index)
                toggleButtons[i].SpriteSwap();
            else
                toggleButtons[i].SpriteSwap(toggleButtons[i].InitialState);
        }
    }
}
