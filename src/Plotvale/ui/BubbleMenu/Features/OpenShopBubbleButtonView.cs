namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The ring button of the shop.</summary>
public sealed class OpenShopBubbleButtonView : FeatureBubbleButtonView
{
    /// <summary>The shop window, a window of the shop presenter type.</summary>
    public Windows.WindowTemplate? shopWindow;

    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new OpenShopWindowBubblePresenter(this, menu);
}
