/*
 * Turns the button's click into Confirmed, and announces the view's end through Destroying before
 * it drops the subscribers of both events.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Settings.Confirm;

public sealed class ConfirmView : Behaviour, IConfirmView
{
    public Button? button;

    public event Action? Confirmed;

    public event Action? Destroying;

    protected override void Start() => button?.OnClick.AddListener(Confirm);

    public void Confirm() => Confirmed?.Invoke();

    protected override void OnDestroy()
    {
        Destroying?.Invoke();
        Confirmed = null;
        Destroying = null;
    }
}
