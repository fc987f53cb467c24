/*
 * Lets callers read the waiting revenue and work out capacity for any level and boost.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

public interface IClaimPresenter : IPresenter<IClaimView>
{
    float GetVaultMaxCapForLevel(int startLevel, int percentageBoost);

    double Revenue { get; }
}
