/*
 * Shows the price of one named bundle: SetPriceText stores the bundle, writes its local price and
 * raises BundleSet for listeners.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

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
        // Stored before the event, so handlers can read it.
        Bundle = bundle;
        if (priceText is not null)
            priceText.Value = bundle.LocalPrice;
        BundleSet?.Invoke(this, bundle);
    }
}
