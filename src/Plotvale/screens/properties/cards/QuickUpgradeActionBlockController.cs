namespace Plotvale.Scripts.Properties.Cards;

/// <summary>
/// The quick-upgrade button of a branch card. It goes away whenever it comes on for a card without a branch or for
/// a branch that is already upgrading: one upgrade of a branch runs at a time.
/// </summary>
public sealed class QuickUpgradeActionBlockController : ActionBlockController
{
    public BranchCardController? branchCardController;

    protected override void OnEnable()
    {
        if (branchCardController?.CurrentBranch is not { } branch || branch.GetUpgradesInProgress().Length > 0)
            GameObject.SetActive(false);
    }
}
