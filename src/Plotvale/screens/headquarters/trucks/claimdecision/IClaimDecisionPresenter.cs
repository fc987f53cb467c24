/*
 * Adds the window to the presenter, letting it close after a choice.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

public interface IClaimDecisionPresenter : IPresenter<IClaimDecisionView>
{
    void SetWindow(WindowBase window);
}
