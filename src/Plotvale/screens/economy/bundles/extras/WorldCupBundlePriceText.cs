using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Carousel;

namespace Plotvale.Scripts.Bundles.Extras;

/// <summary>The limited bundle's struck-through "before" price beside its price: two and a half times as much.</summary>
public sealed class WorldCupBundlePriceText : Behaviour
{
    public BundleUI? bundleUI;
    public Text? originalPriceText;

    protected override void Awake()
    {
        if (bundleUI is null)
            return;
        bundleUI.BundleSet += OnBundleSet;
        // The carousel may have shown its bundles before this woke.
        if (bundleUI.Bundle is { } shown)
            OnBundleSet(bundleUI, shown);
    }

    protected override void OnDestroy()
    {
        if (bundleUI is not null)
            bundleUI.BundleSet -= OnBundleSet;
    }

    private void OnBundleSet(object sender, Bundle bundle)
    {
        if (originalPriceText is not null)
            originalPriceText.Value = StruckPrice(bundle.LocalPriceCurrency, bundle.LocalPriceNumber, bundle.LocalPrice.Length > 0);
    }

    /// <summary>"&lt;s&gt;USD5&lt;/s&gt;" for 1.99: 2.5 times the price to one decimal (halves to even), at most two shown; nothing without a price.</summary>
    public static string StruckPrice(string currency, decimal price, bool priced) =>
        priced ? string.Format(CultureInfo.InvariantCulture, "<s>{0}{1:0.##}</s>", currency, Math.Round(price * 2.5m, 1, MidpointRounding.ToEven)) : "";
}
