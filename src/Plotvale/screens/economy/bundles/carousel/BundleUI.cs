using Plotvale.Engine.Tweening;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Bundles;
using Plotvale.Scripts.Windows.BundlePurchases;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Carousel;

public sealed class BundleUI : Behaviour
{
    public string nameOfBundle = "";
    public Text? priceText;

    public event Action<object, Bundle>? BundleSet;

    /// <summary>The bundle last shown here.</summary>
    public Bundle? Bundle { get; private set; }

    public void SetPriceText(Bundle bundle)
    {
        Bundle = bundle;
        if (priceText is not null)
            priceText.Value = bundle.LocalPrice;
        BundleSet?.Invoke(this, bundle);
    }
}
