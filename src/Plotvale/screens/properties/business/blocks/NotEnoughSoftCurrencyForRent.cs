using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Properties.Business.Blocks;

public sealed class NotEnoughSoftCurrencyForRent : BaseConditionalBusinessBlock
{
    public Button? openShopButton;

    protected override void Awake() => openShopButton?.OnClick.AddListener(() => Presenter?.OpenShop());

    // Money is the reason only once level and capacity allow the rent, so one reason shows at a time.
    public override bool ShouldShow() =>
        HasEnoughLevel && !HasRenter && (GameData.Instance?.SoftCurrency ?? 0d) < BusinessData!.RentCostSoftCurrency
        && (PlayerIsOwner || HasEnoughCapacityForRent);

    protected override void OnShowBlock() { }
}
