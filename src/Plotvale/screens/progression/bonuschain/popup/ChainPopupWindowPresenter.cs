/*
 * Connects the view of one category's properties with the window that shows it. Builder creates
 * the presenter; SetView then subscribes to card clicks and builds the view, and SetWindow
 * supplies the window that later opens and closes. A click starts OpenPropertyWindow, which loads
 * current data, opens the property's window and closes this one. The category and its list come
 * from the clicked card's arguments and are shown without being loaded again.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Windows.ChainPopup;

/// <summary>The player's properties of one category, up to eight; a property opens its window.</summary>
public sealed class ChainPopupWindowPresenter : IChainPopupWindowPresenter
{
    private IChainPopupWindowView? _view;
    private readonly ICategoryService? _categoryService;
    private WindowBase? _windowBase;
    private readonly CategoryModel _category;
    private readonly List<Property> _properties;
    private WindowTemplate? _propertyWindow;

    private ChainPopupWindowPresenter(CategoryModel category, List<Property> properties, ICategoryService? categoryService, ServiceLocator services)
    {
        _category = category;
        _properties = properties;
        _categoryService = categoryService;
        Services = services;
    }

    public ServiceLocator Services { get; }

    /// <summary>The running opening of a property, for whoever needs to wait for it.</summary>
    public Task? Opening { get; private set; }

    /// <summary>
    /// Call it once for a view: a second call would subscribe again, and one click would then open
    /// the property twice.
    /// </summary>
    public void SetView(IChainPopupWindowView view)
    {
        _view = view;
        view.clickedCard += (_, property) => Opening = OpenPropertyWindow(property);
        view.BuildView(_category, _properties, _categoryService?.GetCategoryIcon(_category.Id));
    }

    /// <summary>
    /// Until this has been called, a click on a card does nothing.
    /// </summary>
    public void SetWindow(WindowBase window, WindowTemplate? propertyWindow)
    {
        _windowBase = window;
        _propertyWindow = propertyWindow;
    }

    /// <summary>
    /// Loads the local user and a fresh copy of the property under a spinner, then swaps the
    /// windows. Without a window or a property id it ends at once.
    /// </summary>
    private async Task OpenPropertyWindow(Property property)
    {
        if (_windowBase is null || property.Id is null)
            return;
        _windowBase.ShowSpinner();
        var properties = Services.GetService<IPropertyService>();
        var users = Services.GetService<Backend.Api.ApiAsync.User.IUserService>();
        var category = property.CategoryId is null ? null : _categoryService?.GetCategory(property.CategoryId);
        var localUser = users is null ? null : await users.GetLocalUserAsync();
        // The property from the card is the fallback: it is shown when there is no property
        // service or the request brings no data.
        var shown = property;
        if (properties is not null)
        {
            var fresh = await properties.GetPropertyByIDAsync(property.Id);
            if (fresh.IsOK && fresh.Data is not null)
                shown = fresh.Data;
        }
        // Offers on the property come with the trading screens; until then the list starts empty.
        var presenter = new PropertyPresenter(shown, category, [], properties, Services.GetService<Windows.Credits.RequestCreditWindow.ICreditService>(),
            Services.GetService<Backend.Api.ApiAsync.Branches.IBranchService>(), users, localUser ?? Game.GameData.LocalUser) { Services = Services };
        _windowBase.HideSpinner();
        // Without a template of its own, the window is found from the presenter type alone.
        if (_propertyWindow is not null)
            _windowBase.OpenWindow<IPropertyPresenter>(_propertyWindow, presenter);
        else
            _windowBase.OpenWindow<IPropertyPresenter>(presenter);
        // The property window is a popup, which shows beneath this emergent one: this one gives way.
        _windowBase.Close();
    }

    /// <summary>
    /// The way to create the presenter from outside, as its constructor is private.
    /// </summary>
    public sealed class Builder(BonusChain.ChainPopUpArgs args)
    {
        private ServiceLocator _services = ServiceLocator.Instance;

        /// <summary>
        /// Replaces the default locator. Call it before BuildSync, which takes the category service
        /// from the locator and passes the locator on for later lookups.
        /// </summary>
        public Builder WithServices(ServiceLocator services)
        {
            _services = services;
            return this;
        }

        public ChainPopupWindowPresenter BuildSync() =>
            new(args.Category, args.Properties, _services.GetService<ICategoryService>(), _services);
    }
}
