/*
 * Ties the branches ring button to the presenter that opens the list, and turns GlowsWhenUnlocked
 * on.
 */
namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The ring button of the player's branches.</summary>
public sealed class OpenBranchesPanelBubbleButtonView : FeatureBubbleButtonView
{

    protected override bool GlowsWhenUnlocked => true;

    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new OpenBranchesPanelBubbleButtonPresenter(this, menu);
}
