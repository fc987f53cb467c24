using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.WindowButtons;

/// <summary>A button that acts on the window it sits in.</summary>
public abstract class WindowButton : ButtonSubscriber
{
    /// <summary>The window acted on; the one found in the parents when not set.</summary>
    public WindowBase? window;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (window is null)
            SetupReferences();
    }

    public virtual void SetupReferences() => window = GetComponentInParent<WindowBase>(true);
}
