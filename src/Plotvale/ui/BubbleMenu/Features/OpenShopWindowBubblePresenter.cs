using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the shop in the view's shop window; no lock.</summary>
public sealed class OpenShopWindowBubblePresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "IShopPresenter";

    private readonly WindowTemplate? _shopWindow = (view as OpenShopBubbleButtonView)?.shopWindow;

    public WindowTemplate? ShopWindow => _shopWindow;

    protected override Task OpenAsync()
    {
        ScreenNotBuilt(WindowPresenter);
        return Task.CompletedTask;
    }
}
