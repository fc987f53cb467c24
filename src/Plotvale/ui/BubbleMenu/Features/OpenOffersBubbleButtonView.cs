/*
 * Ties the offers ring button to the presenter that loads them, and turns GlowsWhenUnlocked on.
 */
namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The ring button of the offers.</summary>
public sealed class OpenOffersBubbleButtonView : FeatureBubbleButtonView
{

    protected override bool GlowsWhenUnlocked => true;

    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new OpenOffersWindowPresenter(this, menu);
}
