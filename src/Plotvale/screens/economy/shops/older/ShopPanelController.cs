using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>The older full shop: the pack rows, the exchange rows and the credits section, with the bundle carousel on top.</summary>
public sealed class ShopPanelController : PanelBase
{
    public HardCurrencyShop hardCurrencyShop = new();
    public SoftCurrencyShop softCurrencyShop = new();
    public CreditsUI? credits;
    public CarouselBundleMiniView? bundles;

    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(Setup());

    /// <summary>The exchange rows only follow the pack rows that all built; the credits are filled either way.</summary>
    public bool Setup()
    {
        var built = hardCurrencyShop.Setup(this) && softCurrencyShop.Setup(this);
        credits?.UpdateUI(this);
        return built;
    }
}
