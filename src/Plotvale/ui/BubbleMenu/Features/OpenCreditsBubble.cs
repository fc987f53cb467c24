namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The ring button of the available credits.</summary>
public sealed class OpenCreditsBubble : FeatureBubbleButtonView
{

    protected override bool GlowsWhenUnlocked => true;

    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new OpenCreditsAvailableWindowPresenter(this, menu);
}
