/*
 * The presenter calls Construct first, then UpdateView for each change, until Destroying is
 * raised.
 */
namespace Plotvale.Scripts.Properties.Business;

public interface IBusinessWindowView
{
    void Construct(IBusinessWindowPresenter presenter, BusinessData businessData);

    void UpdateView(BusinessData businessData);

    void RentedBusiness();

    event EventHandler? Destroying;
}
