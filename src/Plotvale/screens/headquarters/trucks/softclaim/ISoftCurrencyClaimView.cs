/*
 * Lets the claim presenter redraw, animate and read the feature.
 */
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Trucks.Claim;

public interface ISoftCurrencyClaimView
{
    void UpdateUI();

    void PlayClaimAnimation();

    FeatureData? TrucksFeature { get; }
}
