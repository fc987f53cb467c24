using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Shops.Credits.Cancel;
using Plotvale.Scripts.Shops.Credits.HowTo;
using Plotvale.Scripts.Shops.Credits.Tips;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.Shops.Credits;

/// <summary>
/// The player's credits in their slots: the properties are read one after another and the view is filled
/// once all are in; a cancellation through the cancel window empties the credit's slot.
/// </summary>
public sealed class CreditsAvailableWindowPresenter(List<Credit> credits, IPropertyService? propertyService, ICategoryService? categoryService)
    : ICreditsAvailableWindowPresenter
{
    private ICreditsAvailableWindowView? _view;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The running fill, for whoever needs to wait for it.</summary>
    public Task? Construction { get; private set; }

    public void SetView(ICreditsAvailableWindowView view)
    {
        _view = view;
        view.HowTo += OnHowTo;
        view.Tips += OnTips;
        view.CancelCredit += OnCancelCredit;
        Construction = ConstructView();
    }

    public async Task ConstructView()
    {
        var list = await GetCreditsInformation();
        _view?.Constructor(list);
    }

    public async Task<List<CreditInformation>> GetCreditsInformation()
    {
        var list = new List<CreditInformation>();
        if (propertyService is null)
            return list;
        foreach (var credit in credits)
        {
            var property = await propertyService.GetPropertyByIDAsync(credit.property);
            if (!property.IsOK || property.Data is null)
                continue;
            var category = property.Data.CategoryId is null ? null : categoryService?.GetCategory(property.Data.CategoryId);
            list.Add(new CreditInformation(credit, property.Data, category));
        }
        return list;
    }

    public void OnHowTo(object? sender, EventArgs e)
    {
        if (_view?.HowToWindow is { } template)
            _view.WindowBase?.OpenWindow<IHowToPresenter>(template, new HowToPresenter());
    }

    // A slot's Tips button would otherwise do nothing: it opens the tips, as How does it work? opens the how-to.
    public void OnTips(object? sender, EventArgs e)
    {
        if (_view?.TipsWindow is { } template)
            _view.WindowBase?.OpenWindow<ITipPresenter>(template, new TipPresenter());
    }

    public void OnCancelCredit(object? sender, CreditArgs e)
    {
        if (_view?.CancelWindow is null)
            return;
        var presenter = new CreditCancelPresenter(e.Credit, Services.GetService<ICreditService>()) { Services = Services };
        presenter.CreditCanceled += OnCreditCanceled;
        _view.WindowBase?.OpenWindow<ICreditCancelPresenter>(presenter);
    }

    public void OnCreditCanceled(object? sender, CreditArgs e) => _view?.CreditCanceled(e.Credit);
}
