using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Shops.Credits.Cancel;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.Shops.Credits.HowTo;
using Plotvale.Scripts.Shops.Credits.Tips;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits.Cancel.Paid;

public sealed class PaidCreditView : Behaviour, IPaidCreditView
{
    public Button? viewPropertyButton;

    public event EventHandler? viewPropertyClicked;

    protected override void Awake() => viewPropertyButton?.OnClick.AddListener(() => viewPropertyClicked?.Invoke(this, EventArgs.Empty));

    protected override void OnDestroy() => viewPropertyClicked = null;
}
