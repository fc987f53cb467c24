using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.BonusChainCards;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.ChainPopup;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Windows.BonusChain
{
    /// <summary>One category's card: the category and the player's properties in it.</summary>
    public sealed class ChainPopUpArgs(CategoryModel category, List<Property> properties) : EventArgs
    {
        public CategoryModel Category { get; } = category;
        public List<Property> Properties { get; } = properties;
    }

    /// <summary>The player's properties grouped by category, every category present, in the given order.</summary>
    public sealed class UserBonusChainProperties
    {
        public UserBonusChainProperties(IEnumerable<CategoryModel> categories, ICategoryService? categoryService)
        {
            foreach (var category in categories)
                GroupMaps.TryAdd(category, []);
        }

        // Insertion order is the categories' order: entries are never removed.
        public Dictionary<CategoryModel, List<Property>> GroupMaps { get; } = [];

        public void SetPropertyToCategory(CategoryModel category, Property property)
        {
            if (GroupMaps.TryGetValue(category, out var list))
                list.Add(property);
        }
    }

    public interface IBonusChainWindowPresenter
    {
        void SetView(IBonusChainWindowView view);

        void SetWindow(WindowBase windowBase);
    }

    public interface IBonusChainWindowView
    {
        void BuildView(UserBonusChainProperties userBonusProperties);

        event EventHandler<ChainPopUpArgs>? CardClicked;
    }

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

        public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

        public UserBonusChainProperties UserBonusProperties => _userBonusProperties;

        public void SetView(IBonusChainWindowView view)
        {
            _view = view;
            view.CardClicked += (_, args) => OpenChainWindow(args);
            view.BuildView(_userBonusProperties);
        }

        public void SetWindow(WindowBase windowBase) => _windowBase = windowBase;

        public void OpenChainWindow(ChainPopUpArgs args)
        {
            var presenter = new ChainPopupWindowPresenter.Builder(args).WithServices(Services).BuildSync();
            _windowBase?.OpenWindow<IChainPopupWindowPresenter>(presenter);
        }

        public sealed class Builder(string userId, IPropertyService? propertiesService, ICategoryService? categoryService)
        {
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
                    var category = _userBonusProperties.GroupMaps.Keys.FirstOrDefault(c => c.Id == property.CategoryId)
                        ?? categories.FirstOrDefault(c => c.Id == property.CategoryId);
                    if (category is not null)
                        _userBonusProperties.SetPropertyToCategory(category, property);
                }
                return new BonusChainWindowPresenter(userId, propertiesService, categoryService, _userBonusProperties);
            }

            public BonusChainWindowPresenter BuildSync() => new(userId, propertiesService, categoryService, new UserBonusChainProperties([], categoryService));
        }
    }
}

namespace Plotvale.Scripts.Windows.ChainPopup
{
    public interface IChainPopupWindowPresenter
    {
        void SetView(IChainPopupWindowView view);

        void SetWindow(WindowBase window, WindowTemplate? propertyWindow);
    }

    public interface IChainPopupWindowView
    {
        event EventHandler<Property>? clickedCard;

        void BuildView(CategoryModel category, List<Property> properties, Sprite? categoryIcon);
    }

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

        public void SetView(IChainPopupWindowView view)
        {
            _view = view;
            view.clickedCard += (_, property) => Opening = OpenPropertyWindow(property);
            view.BuildView(_category, _properties, _categoryService?.GetCategoryIcon(_category.Id));
        }

        public void SetWindow(WindowBase window, WindowTemplate? propertyWindow)
        {
            _windowBase = window;
            _propertyWindow = propertyWindow;
        }

        private async Task OpenPropertyWindow(Property property)
        {
            if (_windowBase is null || property.Id is null)
                return;
            _windowBase.ShowSpinner();
            var properties = Services.GetService<IPropertyService>();
            var users = Services.GetService<Backend.Api.ApiAsync.User.IUserService>();
            var category = property.CategoryId is null ? null : _categoryService?.GetCategory(property.CategoryId);
            var localUser = users is null ? null : await users.GetLocalUserAsync();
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
            if (_propertyWindow is not null)
                _windowBase.OpenWindow<IPropertyPresenter>(_propertyWindow, presenter);
            else
                _windowBase.OpenWindow<IPropertyPresenter>(presenter);
            // The property window is a popup, which shows beneath this emergent one: this one gives way.
            _windowBase.Close();
        }

        public sealed class Builder(BonusChain.ChainPopUpArgs args)
        {
            private ServiceLocator _services = ServiceLocator.Instance;

            public Builder WithServices(ServiceLocator services)
            {
                _services = services;
                return this;
            }

            public ChainPopupWindowPresenter BuildSync() =>
                new(args.Category, args.Properties, _services.GetService<ICategoryService>(), _services);
        }
    }
}
