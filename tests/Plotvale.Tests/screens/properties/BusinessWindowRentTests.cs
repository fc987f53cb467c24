using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Holdings;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>Renting from the business window against the local backend, drawn off screen.</summary>
public sealed class BusinessWindowRentTests : HoldingsFixture
{
    private readonly ServiceLocator _services = new();
    private UiRoot _ui = null!;

    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Data.categoryAssetsProvider = CategoryArt.CreateProvider();
        var installer = new GameObject("installer").AddComponent<ServicesInstaller>();
        installer.Locator = _services;
        var finished = false;
        Frame.Post(() => installer.InstallServicesAsync(() => finished = true));
        StepUntil(() => finished);
        _ui = UiRoot.Create(UiRoot.DefaultWindows().Concat(PropertyWindowTemplates.All()));
        _ui.UIManager.Services = _services;
        Host.Step();
    }

    private async Task<Property> FreePropertyAsync(Func<Property, bool> pick)
    {
        var found = await Run(() => _services.GetService<IPropertyService>()!.FindPropertiesAsync(Longitude, Latitude));
        return found.Data!.Where(p => p.RenterId is null).Where(pick).MinBy(p => p.Value)!;
    }

    private BusinessWindowPresenter Open(Property property)
    {
        var presenter = new BusinessWindowPresenter.Builder(property).WithServices(_services).BuildSync();
        _ui.UIManager.OpenWindow<IBusinessWindowPresenter>(presenter);
        Host.StepSeconds(1.0);
        return presenter;
    }

    private List<WindowBase> Live() =>
        _ui.WindowManager.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<WindowBase>(true)!).ToList();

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
        var branches = _services.GetService<IBranchService>()!;
        var built = await Run(() => branches.BuildBranchAsync(Longitude, Latitude, "<b>Centro</b>"));
        Assert.True(built.IsOK, built.ErrorMessage);
        Assert.True((await Run(() => branches.FinishBranchAsync(built.Data!.Id!))).IsOK);
        Assert.True((await Run(() => branches.GetBranchesAsync(PlayerId))).IsOK);
        await RefreshLocalUserAsync();
        var before = Data.SoftCurrency;
        var business = Open(place);
        var window = Assert.Single(Live().OfType<BusinessWindow>());
        var rentButton = window.view!.GameObject.Transform.Find("Panel/Rent/Container")!.GameObject;
        Assert.True(rentButton.ActiveInHierarchy);
        Host.SavePng(Path.Combine(Snapshots, "business-before-rent.png"));

        ConfirmContract(business);
        StepUntil(() => Live().OfType<PropertyBoughtWindow>().Any());
        Host.StepSeconds(1.0);
        Host.SavePng(Path.Combine(Snapshots, "property-bought.png"));
        StepUntil(() => Data.SoftCurrency == before - place.Value);

        Assert.Equal(PlayerId, place.RenterId);
        Assert.False(rentButton.ActiveInHierarchy);
        Assert.Empty(Live().OfType<BusinessWindow>());
        var bought = Assert.Single(Live().OfType<PropertyBoughtWindow>());
        Assert.Equal(place.Name, bought.view!.propertyName!.Value);
    }

    [Fact]
    public async Task Renting_with_too_little_money_sends_nothing_and_opens_the_exchange()
    {
        var place = await FreePropertyAsync(p => p.Value > Data.SoftCurrency);
        var business = Open(place);
        Backend.Server.Requests.Clear();

        ConfirmContract(business);
        StepUntil(() => Live().OfType<PlaceholderWindow<IExchangePresenter>>().Any());

        Assert.DoesNotContain(Backend.Server.Requests.Snapshot(), r => r.Contains("/rent", StringComparison.Ordinal));
        Assert.Null(place.RenterId);
        Assert.Single(Live().OfType<BusinessWindow>());
    }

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
