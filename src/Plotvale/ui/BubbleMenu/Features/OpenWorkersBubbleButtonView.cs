/*
 * Ties the workers ring button to the presenter that opens their window, and turns
 * GlowsWhenUnlocked on.
 */
namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The ring button of the workers.</summary>
public sealed class OpenWorkersBubbleButtonView : FeatureBubbleButtonView
{

    protected override bool GlowsWhenUnlocked => true;

    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new OpenWorkersWindowPresenter(this, menu);
}
