/*
 * Turns the paid notice's button click into viewPropertyClicked for the presenter, and drops the
 * listeners when the view is destroyed.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Shops.Credits.Cancel.Paid;

public sealed class PaidCreditView : Behaviour, IPaidCreditView
{
    public Button? viewPropertyButton;

    public event EventHandler? viewPropertyClicked;

    protected override void Awake() => viewPropertyButton?.OnClick.AddListener(() => viewPropertyClicked?.Invoke(this, EventArgs.Empty));

    protected override void OnDestroy() => viewPropertyClicked = null;
}
