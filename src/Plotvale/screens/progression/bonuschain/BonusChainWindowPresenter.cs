/*
 * Groups the player's properties by category and serves them to the bonus chain window. Builder
 * reads the properties and fills the groups; the window then calls SetView, which draws the cards,
 * and SetWindow, which gives the presenter a place to open popups from. A clicked card comes back
 * as an event and ends in OpenChainWindow.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.ChainPopup;

namespace Plotvale.Scripts.Windows.BonusChain;

/// <summary>Every category as a chain card; a card opens the chain popup of its category.</summary>
public sealed class BonusChainWindowPresenter : IBonusChainWindowPresenter
{
    private readonly string _userId;
    private IBonusChainWindowView? _view;
    private readonly IPropertyService? _propertiesService;
    private readonly ICategoryService? _categoryService;
    private readonly UserBonusChainProperties _userBonusProperties;
    private WindowBase? _windowBase;

    private BonusChainWindowPresenter(string userId, IPropertyService? propertiesService, ICategoryService? categoryService,
        UserBonusChainProperties userBonusProperties)
    {
        _userId = userId;
        _propertiesService = propertiesService;
        _categoryService = categoryService;
        _userBonusProperties = userBonusProperties;
    }

    /// <summary>
    /// Passed on to the chain popup's builder at each click, so a replacement set before the click
    /// is the one used.
    /// </summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public UserBonusChainProperties UserBonusProperties => _userBonusProperties;

    public void SetView(IBonusChainWindowView view)
    {
        _view = view;
        // Subscribed before the cards are built, so no click can come earlier than its handler.
        view.CardClicked += (_, args) => OpenChainWindow(args);
        view.BuildView(_userBonusProperties);
    }

    public void SetWindow(WindowBase windowBase) => _windowBase = windowBase;

    public void OpenChainWindow(ChainPopUpArgs args)
    {
        var presenter = new ChainPopupWindowPresenter.Builder(args).WithServices(Services).BuildSync();
        // Without a prior SetWindow nothing opens.
        _windowBase?.OpenWindow<IChainPopupWindowPresenter>(presenter);
    }

    public sealed class Builder(string userId, IPropertyService? propertiesService, ICategoryService? categoryService)
    {
        /// <summary>
        /// Starts from the whole category list, not only from the categories in which the player
        /// owns something.
        /// </summary>
        private readonly UserBonusChainProperties _userBonusProperties = new(categoryService?.GetAll()?.ToList() ?? [], categoryService);

        /// <summary>Nothing without the services or when the player's properties cannot be read.</summary>
        public async Task<BonusChainWindowPresenter?> BuildAsync()
        {
            if (propertiesService is null || categoryService is null)
                return null;
            var properties = await propertiesService.GetUserPropertiesAsync(userId);
            if (!properties.IsOK || properties.Data is null)
                return null;
            var categories = categoryService.GetAll()?.ToList() ?? [];
            foreach (var property in properties.Data)
            {
                // Prefers the category object that is already a key in the groups, matched by Id,
                // and turns to the service's list only when there is none. A property whose
                // category is in neither is left out.
                var category = _userBonusProperties.GroupMaps.Keys.FirstOrDefault(c => c.Id == property.CategoryId)
                    ?? categories.FirstOrDefault(c => c.Id == property.CategoryId);
                if (category is not null)
                    _userBonusProperties.SetPropertyToCategory(category, property);
            }
            return new BonusChainWindowPresenter(userId, propertiesService, categoryService, _userBonusProperties);
        }

        /// <summary>
        /// Reads nothing: the presenter starts with an empty category list and no properties.
        /// </summary>
        public BonusChainWindowPresenter BuildSync() => new(userId, propertiesService, categoryService, new UserBonusChainProperties([], categoryService));
    }
}
