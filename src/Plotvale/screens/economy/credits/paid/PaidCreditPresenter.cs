/*
 * Waits for the view's click, then builds a business window presenter for the property and opens
 * it through the notice's own window. SetWindowBase must come before the click, or nothing opens.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits.Cancel.Paid;

/// <summary>The credit is paid off; the button leads to the property's business window.</summary>
public sealed class PaidCreditPresenter(Property property) : IPaidCreditPresenter
{
    private WindowBase? _windowBase;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public Property Property => property;

    public void SetWindowBase(WindowBase windowBase) => _windowBase = windowBase;

    public void SetView(IPaidCreditView view) => view.viewPropertyClicked += (_, _) => ViewProperty();

    private void ViewProperty()
    {
        // The same services are handed on, so a locator set on this presenter also serves the
        // business window.
        var business = new BusinessWindowPresenter.Builder(property).WithServices(Services).BuildSync();
        var window = _windowBase;
        window?.OpenWindow<IBusinessWindowPresenter>(business);
        // Closed last, because the business window is opened through it.
        window?.Close();
    }
}
