/*
 * Pairs the auctions ring button with the presenter that opens the auctions, and turns
 * GlowsWhenUnlocked on.
 */
namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The ring button of the auctions.</summary>
public sealed class OpenAuctionsBubbleButtonView : FeatureBubbleButtonView
{

    protected override bool GlowsWhenUnlocked => true;

    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new OpenAuctionsWindowBubblePresenter(this, menu);
}
