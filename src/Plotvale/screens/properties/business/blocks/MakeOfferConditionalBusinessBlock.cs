using Plotvale.Engine.UI;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>An offer for a property another player rents. The offer window comes later; the rule is here already.</summary>
public sealed class MakeOfferConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Button? makeOfferButton;
    public FeatureData? lockedFeature;

    public override bool ShouldShow() =>
        FeatureDataUtility.IsUnlocked(lockedFeature) && HasEnoughLevel && !IsInAuction && HasRenter && !PlayerIsRenter && !BusinessData!.Credit;

    protected override void OnShowBlock() { }
}
