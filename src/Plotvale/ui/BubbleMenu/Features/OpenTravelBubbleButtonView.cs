namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The ring button of travel.</summary>
public sealed class OpenTravelBubbleButtonView : FeatureBubbleButtonView
{
    /// <summary>The teleport window, a window of the teleport presenter type.</summary>
    public Windows.WindowTemplate? windowToOpen;

    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new OpenTravelBubbleButtonPresenter(this, menu);
}
