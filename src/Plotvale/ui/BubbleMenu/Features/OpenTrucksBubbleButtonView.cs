/*
 * Ties the trucks ring button to the presenter that opens the upgrades, and turns
 * GlowsWhenUnlocked on.
 */
namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The ring button of the trucks.</summary>
public sealed class OpenTrucksBubbleButtonView : FeatureBubbleButtonView
{

    protected override bool GlowsWhenUnlocked => true;

    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new OpenTrucksWindowPresenter(this, menu);
}
