/*
 * Lets a credits window hand its view to the presenter that drives it.
 */
namespace Plotvale.Scripts.Shops.Credits;

public interface ICreditsAvailableWindowPresenter
{
    void SetView(ICreditsAvailableWindowView view);
}
