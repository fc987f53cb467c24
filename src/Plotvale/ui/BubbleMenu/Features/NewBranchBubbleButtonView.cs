namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The ring button that starts a new branch.</summary>
public sealed class NewBranchBubbleButtonView : FeatureBubbleButtonView
{

    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new NewBranchBubbleButtonPresenter(this, menu);
}
