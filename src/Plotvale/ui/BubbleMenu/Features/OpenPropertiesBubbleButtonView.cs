namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The ring button of the player's properties.</summary>
public sealed class OpenPropertiesBubbleButtonView : FeatureBubbleButtonView
{

    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new OpenPropertiesWindowBubblePresenter(this, menu);
}
