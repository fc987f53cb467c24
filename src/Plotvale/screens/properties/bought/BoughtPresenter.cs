/*
 * Supplies the bought window with the property's name, value, pictures and branch, and decides
 * where the player goes next. It is made through Builder, then receives its window and its view,
 * and attaching the view draws it at once. Accepting the news may open a follow-up window picked
 * from the stored purchase count before this one closes; transferring opens the transfer window
 * instead.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Rate;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Properties.Bought;

/// <summary>The congratulation after an acquisition; closing it may lead on to rate-us or the upgrade highlight.</summary>
public sealed class BoughtPresenter : IBoughtPresenter
{
    /// <summary>
    /// Preferences key of the purchase count; this class only reads it, and a missing entry counts
    /// as 0.
    /// </summary>
    public const string PropertiesBoughtCounterKey = "propertiesBoughtCounter";

    private readonly Property _property;
    private readonly GameUser? _gameUser;
    private readonly Branch _branch;
    private readonly ICategoryService? _categoryService;
    private readonly IBranchService? _branchService;
    private readonly ServiceLocator _services;
    private IBoughtView? _view;
    private WindowBase? _window;

    private BoughtPresenter(Property property, CategoryModel? category, GameUser? gameUser, Branch branch,
        ICategoryService? categoryService, IBranchService? branchService, ServiceLocator services)
    {
        _property = property;
        Category = category;
        _gameUser = gameUser;
        _branch = branch;
        _categoryService = categoryService;
        _branchService = branchService;
        _services = services;
    }

    public CategoryModel? Category { get; }

    /// <summary>
    /// Takes at least two branches, since with one there is nowhere to move to; without a branch
    /// service the count is 0 and the answer is no.
    /// </summary>
    public bool CanMovePropertyToOtherBranch => (_branchService?.GetUserBranchesCount() ?? 0) > 1;

    public Sprite? GetCategorySprite() => _property.CategoryId is null ? null : _categoryService?.GetCategoryIcon(_property.CategoryId);

    public Sprite? GetBuildingSprite() => GameData.Instance?.GetCompleteBuildingImage(_property.CategoryId, _property.Level);

    public string GetPropertyName() => _property.Name ?? "";

    public double GetPropertyValue() => _property.Value;

    public string GetBranchName() => _branch.GetName() ?? "";

    public void SetWindow(WindowBase window) => _window = window;

    /// <summary>
    /// Draws immediately, so the view must already hold this presenter when it is passed in.
    /// </summary>
    public void SetView(IBoughtView view)
    {
        _view = view;
        view.UpdateView();
    }

    public void AcceptedInformation()
    {
        var window = _window;
        // With a count of 2 the upgrade highlight opens; with 6 or 8 the rating does, unless the
        // player has rated; with 0, 4 or 7 the window just closes.
        switch (BoughtFollowUps.After(Preferences.GetInt(PropertiesBoughtCounterKey, 0), GameData.Instance?.RatedUs ?? false))
        {
            // Without a rate service the guard fails, no other case matches, and closing is all
            // that happens.
            case BoughtFollowUp.Rate when _services.GetService<IRateService>() is { } rates:
                window?.OpenWindow<IRatePresenter>(new RatePresenter.Builder(rates).Build());
                break;
            case BoughtFollowUp.UpgradeHighlight:
                window?.OpenWindow<IUpgradeHighlightPresenter>(new UpgradeHighlightPresenter(_property));
                break;
        }
        window?.Close();
    }

    public async void TransferProperty()
    {
        // Closes only once the transfer window is open; if it could not be built, the player stays
        // on the bought window.
        if (await BoughtTransfer.OpenAsync(_window, _property, _gameUser, _services))
            _window?.Close();
    }

    /// <summary>
    /// WithServices is optional: the builder starts with the global locator and the presenter gets
    /// whichever was set last before BuildSync.
    /// </summary>
    public sealed class Builder(Property property, CategoryModel? category, GameUser? user, Branch branch,
        ICategoryService? categoryService, IBranchService? branchService)
    {
        private ServiceLocator _services = ServiceLocator.Instance;

        public Builder WithServices(ServiceLocator services)
        {
            _services = services;
            return this;
        }

        public BoughtPresenter BuildSync() => new(property, category, user, branch, categoryService, branchService, _services);
    }
}
