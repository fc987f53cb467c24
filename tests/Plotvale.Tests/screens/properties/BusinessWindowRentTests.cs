/*
 * Drives renting and royalty changes through the business window and checks the outcome in the
 * open windows, the server's request log and the stored data. InitializeAsync prepares language
 * files, services and a UiRoot once the inherited fixture is up; a test then picks a property with
 * FreePropertyAsync, shows it with Open and goes on through the presenter and the window views.
 * Live lists the windows present at that moment, so it is called again after a change. Clicks take
 * effect over later frames, which is why the tests step the host or wait with StepUntil before
 * they assert.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties.Repository;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Holdings;
using Plotvale.Scripts.Shops.SoftCurrency;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>Renting from the business window against the local backend, drawn off screen.</summary>
public sealed class BusinessWindowRentTests : HoldingsFixture
{
    private ServiceLocator _services = null!;
    private UiRoot _ui = null!;

    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // The shipped language files, so the snapshots show real captions.
        LocalizationManager.Reset();
        Text.DefaultLanguage = null;
        FontsLoader.MarkAvailable();
        LocalizationManager.Instance.LoadLocalization();
        Data.categoryAssetsProvider = CategoryArt.CreateProvider();
        _services = InstallServices();
        _ui = UiRoot.Create(UiRoot.DefaultWindows().Concat(PropertyWindowTemplates.All()));
        _ui.UIManager.Services = _services;
        Host.Step();
    }

    /// <summary>
    /// Language texts, fonts and the default language are static, so they are put back before the
    /// base clean-up to keep them out of the tests that follow.
    /// </summary>
    public override async Task DisposeAsync()
    {
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        await base.DisposeAsync();
    }

    /// <summary>
    /// Of the unrented properties that pass pick, the one of lowest value is returned: with a pick
    /// of values above the balance, that is the one just out of reach. If none passes, the result
    /// is null despite the signature, and the failure shows up later in the caller.
    /// </summary>
    private async Task<Property> FreePropertyAsync(Func<Property, bool> pick)
    {
        var found = await Run(() => _services.GetService<IPropertyService>()!.FindPropertiesAsync(Longitude, Latitude));
        return found.Data!.Where(p => p.RenterId is null).Where(pick).MinBy(p => p.Value)!;
    }

    /// <summary>The new player's own first branch, loaded as the game scene loads it, under the given name.</summary>
    private async Task NameFirstBranchAsync(string name)
    {
        var branches = _services.GetService<IBranchService>()!;
        var held = await Run(() => branches.GetBranchesAsync(PlayerId));
        var first = Assert.Single(held.Data!);
        Assert.Equal("Finished", first.State);
        Assert.True((await Run(() => branches.ChangeNameAsync(first.Id!, name))).IsOK);
        // Read again because the first listing was fetched before the rename.
        Assert.True((await Run(() => branches.GetBranchesAsync(PlayerId))).IsOK);
        await RefreshLocalUserAsync();
    }

    private BusinessWindowPresenter Open(Property property)
    {
        var presenter = new BusinessWindowPresenter.Builder(property).WithServices(_services).BuildSync();
        _ui.UIManager.OpenWindow<IBusinessWindowPresenter>(presenter);
        Host.StepSeconds(1.0);
        return presenter;
    }

    /// <summary>
    /// Inactive components are found as well. An object without a WindowBase puts a null in the
    /// list, which the callers' OfType drops.
    /// </summary>
    private List<WindowBase> Live() =>
        _ui.WindowManager.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<WindowBase>(true)!).ToList();

    /// <summary>
    /// Returns right after the click, before its outcome is known, so callers wait for the window
    /// they expect to follow.
    /// </summary>
    private void ConfirmContract(BusinessWindowPresenter business)
    {
        business.OpenRentingContract();
        Host.StepSeconds(1.0);
        var contract = Assert.Single(Live().OfType<RentingContractWindow>());
        contract.view!.rentProperty!.OnClick.Invoke();
    }

    [Fact]
    public async Task Renting_with_enough_money_charges_the_value_refreshes_the_window_and_opens_the_bought_window()
    {
        var place = await FreePropertyAsync(p => p.Value <= Data.SoftCurrency);
        // The player's own branch name, markup included, must show as typed.
        await NameFirstBranchAsync("<color=red>Centro");
        var before = Data.SoftCurrency;
        var business = Open(place);
        var window = Assert.Single(Live().OfType<BusinessWindow>());
        // This is the container in the rent block, held by reference so its state can still be
        // read after the business window has closed.
        var rentButton = window.view!.GameObject.Transform.Find("Panel/Rent/Container")!.GameObject;
        Assert.True(rentButton.ActiveInHierarchy);
        Host.SavePng(Path.Combine(Snapshots, "business-before-rent.png"));

        ConfirmContract(business);
        StepUntil(() => Live().OfType<PropertyBoughtWindow>().Any());
        Host.StepSeconds(1.0);
        Host.SavePng(Path.Combine(Snapshots, "property-bought.png"));
        // The balance is awaited separately, as the bought window may open before the charge has
        // reached it: 25,000 less a value of 5,000 must become 20,000.
        StepUntil(() => Data.SoftCurrency == before - place.Value);

        // The object checked is the one handed to the presenter, so this shows that renting
        // updated it in place, without a new fetch by the test.
        Assert.Equal(PlayerId, place.RenterId);
        Assert.False(rentButton.ActiveInHierarchy);
        Assert.Empty(Live().OfType<BusinessWindow>());
        var bought = Assert.Single(Live().OfType<PropertyBoughtWindow>());
        Assert.Equal(place.Name, bought.view!.propertyName!.Value);
        // The raw value is markup, so it is parsed first. The typed tag must come out as plain
        // characters, and no span may have taken its colour.
        var assigned = RichText.Parse(bought.view.assignedBranch!.Value);
        Assert.Equal("Assigned to <color=red>Centro", string.Concat(assigned.Select(s => s.Text)));
        Assert.DoesNotContain(assigned, s => s.Color == Color.red);
    }

    [Fact]
    public async Task The_royalty_manager_opens_on_the_stored_owner_share_and_confirming_untouched_keeps_it()
    {
        await NameFirstBranchAsync("Centro");
        var place = await FreePropertyAsync(p => p.Value <= Data.SoftCurrency);
        var properties = _services.GetService<IPropertyService>()!;
        Assert.True((await Run(() => properties.RentPropertyAsync(place.Id!))).IsOK);
        // The two shares add up to 1: 0.75 sent here is read back as an owner share of 0.25, which
        // the slider shows as 25%.
        var stored = await Run(() => properties.SetRoyaltyAsync(place.Id!, new RoyaltyData { RoyaltyPercentage = 0.75f, IsAvailableForRent = true }));
        Assert.True(stored.IsOK, stored.ErrorMessage);
        var populated = await Run(() => properties.GetPopulatedPropertyByIDAsync(place.Id!));
        var business = Open(populated.Data!);
        var rentBlock = Assert.Single(Live().OfType<BusinessWindow>()).view!.GameObject.Transform.Find("Panel/Rent/Container")!.GameObject;
        Assert.False(rentBlock.ActiveInHierarchy);

        business.OpenContractManager();
        Host.StepSeconds(1.0);
        var royalty = Assert.Single(Live().OfType<RoyaltyManagerWindow>());
        Assert.Equal("25%", royalty.view!.sliderValue!.Value);
        Assert.Equal(25f, royalty.view.slider!.Value);
        Host.SavePng(Path.Combine(Snapshots, "royalty-manager.png"));
        // Cleared after opening, so the request found below must come from the confirm click.
        Backend.Server.Requests.Clear();
        royalty.view.confirmChange!.OnClick.Invoke();
        StepUntil(() => !Live().OfType<RoyaltyManagerWindow>().Any());

        Assert.Contains(Backend.Server.Requests.Snapshot(), r => r.Contains("/set-future-rent-conditions", StringComparison.Ordinal));
        var saved = await Run(() => properties.GetPropertyByIDAsync(place.Id!));
        Assert.Equal(0.25, saved.Data!.FutureRoyaltyOwner, 4);
        Assert.Equal(0.25, business.Property.FutureRoyaltyOwner, 4);
        // The refreshed window still knows the player holds the place.
        Assert.False(rentBlock.ActiveInHierarchy);
    }

    [Fact]
    public async Task Renting_with_too_little_money_sends_nothing_and_opens_the_exchange()
    {
        var place = await FreePropertyAsync(p => p.Value > Data.SoftCurrency);
        var business = Open(place);
        // Opening the window may send requests of its own; clearing the log here leaves what the
        // contract causes.
        Backend.Server.Requests.Clear();

        ConfirmContract(business);
        StepUntil(() => Live().OfType<SoftCurrencyMiniShopWindow>().Any());

        Assert.DoesNotContain(Backend.Server.Requests.Snapshot(), r => r.Contains("/rent", StringComparison.Ordinal));
        Assert.Null(place.RenterId);
        Assert.Single(Live().OfType<BusinessWindow>());
    }

    [Fact]
    public async Task The_way_to_the_branches_says_the_level_that_opens_it_until_the_player_has_that_level()
    {
        Data.unlockableFeaturesProvider = Scripts.Unlockables.GameFeatures.CreateProvider();
        var business = Open(await FreePropertyAsync(_ => true));
        // The test rests on this level being below the one that opens the branches; the message
        // must then name 3.
        Assert.Equal(1, Scripts.Game.GameData.LocalUser!.level);

        business.OpenBranchesWindow(Scripts.Unlockables.GameFeatures.Branches);
        StepUntil(() => Live().OfType<Scripts.UI.GenericWindows.MessageWindow>().Any());
        Host.StepSeconds(1.0);
        var message = Assert.Single(Live().OfType<Scripts.UI.GenericWindows.MessageWindow>()).view!.messageText!.Value;
        Assert.Equal(Scripts.Unlockables.FeatureLockMessage.For(Scripts.Unlockables.GameFeatures.Branches), message);
        // Checked apart from the comparison above, which would also pass if both texts lacked the
        // number.
        Assert.Contains("3", message, StringComparison.Ordinal);
        Assert.Empty(Live().OfType<Scripts.Headquarters.Branches.BranchesPanelWindow>());
        Assert.False(_ui.UIManager.spinner!.ActiveSelf);
    }

    /// <summary>
    /// Creates the folder on each read, which does nothing if it is there already.
    /// </summary>
    private static string Snapshots
    {
        get
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "snapshots");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }
}
