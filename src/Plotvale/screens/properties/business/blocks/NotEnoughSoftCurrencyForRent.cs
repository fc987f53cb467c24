using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Properties.Business.Blocks;

public sealed class NotEnoughSoftCurrencyForRent : BaseConditionalBusinessBlock
{
    public Button? openShopButton;

    protected override void Awake() => openShopButton?.OnClick.AddListener(() => Presenter?.OpenShop());

    public override bool ShouldShow() =>
        HasEnoughLevel && !HasRenter && (GameData.Instance?.SoftCurrency ?? 0d) < BusinessData!.RentCostSoftCurrency;

    protected override void OnShowBlock() { }
}
