namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>A ring button that opens a window asset.</summary>
public sealed class OpenWindowBubbleButtonView : FeatureBubbleButtonView
{
    public Windows.WindowAsset? windowToOpen;

    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new OpenWindowBubbleButtonPresenter(this, menu, windowToOpen);
}
