using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.WindowButtons;

/// <summary>A component that reacts to its button's clicks exactly while it is enabled.</summary>
public abstract class ButtonSubscriber : Behaviour
{
    /// <summary>The clickable button; the one on the same object when not set.</summary>
    public Button? button;

    protected override void OnEnable()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDisable() => button?.OnClick.RemoveListener(OnClick);

    public abstract void OnClick();
}
