using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>Says why renting is out of reach for capacity: no branch at all, or too little left in the best one.</summary>
public sealed class AdministrationLimitConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public const string NoBranchKey = "business_no_branch";
    public const string CapacityShortKey = "business_capacity_short";

    public Button? openBranchesWindowButton;
    public FeatureData? lockedFeature;
    public Text? reasonText;

    protected override void Awake() => openBranchesWindowButton?.OnClick.AddListener(() => Presenter?.OpenBranchesWindow(lockedFeature));

    // A level still too low is the reason given first; capacity means nothing until then.
    public override bool ShouldShow() => !PlayerIsOwner && !HasRenter && HasEnoughLevel && !HasEnoughCapacityForRent;

    protected override void OnShowBlock()
    {
        if (reasonText is not null)
            reasonText.Value = LocalizationManager.Instance.GetLocalizedValue(HasBranch ? CapacityShortKey : NoBranchKey);
    }
}
