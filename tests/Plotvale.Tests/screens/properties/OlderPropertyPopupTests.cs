/*
 * Tests the older property popup and the windows around it: the bought window, the move window,
 * the chain popup and the info panel. InitializeAsync creates the client, a tutorial listener and
 * the UI, then waits for the categories and branches that the popups read. Tests usually pick a
 * place with Cheapest, open a window on a posted frame, step the host until it settles and inspect
 * its blocks. Two lists record what the popup reports outwards, one for analytics and one for
 * tutorial triggers. The purchase counter lives in Preferences and is deleted before and after
 * each test.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Bought.Older;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The older property popup over the frame-stepped client and the local backend, rendered off screen.</summary>
public sealed class OlderPropertyPopupTests : HoldingsFixture
{
    private readonly List<string> _events = [];
    private readonly List<TutorialTriggerAction> _triggers = [];
    private EnglishTexts _texts = null!;
    private API _api = null!;
    private UiRoot _root = null!;

    protected override bool Render => true;

    /// <summary>
    /// A scene component that passes each tutorial action on to a delegate, here the Add method of
    /// the trigger list. Tests can then wait for an action as a sign that a purchase attempt has
    /// been answered.
    /// </summary>
    private sealed class Triggers : Behaviour, ITutorialTriggers
    {
        public Action<TutorialTriggerAction>? Seen { get; set; }

        public void TriggerAction(TutorialTriggerAction action) => Seen?.Invoke(action);

        public void StartTracking()
        {
        }
    }

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _texts = new EnglishTexts();
        _api = new GameObject("API").AddComponent<API>();
        new GameObject("Tutorial").AddComponent<Triggers>().Seen = _triggers.Add;
        _root = UiRoot.Create(UiRoot.DefaultWindows());
        AnalyticsManager.EventLogged += OnEvent;
        // Preferences are not part of the scene, so a count left behind would change which window
        // follows a purchase in the next test.
        Preferences.DeleteKey(PropertyPopupController.PurchasesCounterKey);
        bool? categories = null, branches = null;
        _api.Category.GetCategories((ok, _) => categories = ok);
        _api.Branch.GetBranchesFrom(PlayerId, (ok, _) => branches = ok, true);
        StepUntil(() => categories is not null && branches is not null);
    }

    public override async Task DisposeAsync()
    {
        // The analytics event is static, so the handler must come off or this instance would keep
        // recording events raised by later tests.
        AnalyticsManager.EventLogged -= OnEvent;
        Preferences.DeleteKey(PropertyPopupController.PurchasesCounterKey);
        _texts.Dispose();
        await base.DisposeAsync();
    }

    /// <summary>
    /// Keeps only the event for an opened property, as key=value pairs in the order they were sent.
    /// A comparison with this text therefore checks the parameter order as well.
    /// </summary>
    private void OnEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (name == "propertyInfoOpened")
            _events.Add(string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)));
    }

    private Property Cheapest()
    {
        Property[]? found = null;
        _api.Property.FindProperties(Longitude, Latitude, (ok, list) => found = ok ? list : []);
        StepUntil(() => found is not null);
        // The pattern "is <= 1" is false for null, so a place whose category is unknown is left
        // out along with those needing a higher level. If the search fails or nothing matches,
        // MinBy returns null and the caller fails on its first use of the place.
        return found!.Where(p => !p.HasRenter && _api.Category.GetCategoryById(p.CategoryId!)?.RequiredLevel is <= 1).MinBy(p => p.Value)!;
    }

    private PropertyPopupController? Open(string id)
    {
        // The open call is posted so that it runs inside a stepped frame. The first 0.2 seconds
        // let the spinner appear; without them, the wait for a hidden spinner could end before
        // loading began. The last half second lets the window settle. Null means that the popup
        // did not open.
        Frame.Post(() => _root.UIManager.OpenWindowAsset(OlderPropertyPopupTemplates.Asset, id));
        Host.StepSeconds(0.2);
        StepUntil(() => !_root.UIManager.spinner!.ActiveSelf);
        Host.StepSeconds(0.5);
        return _root.WindowManager.OpenedWindows.OfType<PropertyPopupController>().SingleOrDefault();
    }

    /// <summary>
    /// Single throws when a block is missing or present twice, so this also checks that the popup
    /// has exactly one of each kind it is asked for.
    /// </summary>
    private static T Block<T>(PropertyPopupController popup) where T : PropertyPopupBlock => popup.propertyBlocks.OfType<T>().Single();

    [Fact]
    public void A_free_property_in_reach_shows_its_buy_buttons_and_a_purchase_counts_once_only_when_the_backend_takes_it()
    {
        var place = Cheapest();
        var popup = Open(place.Id!);

        Assert.NotNull(popup);
        Assert.Equal(place.Name, Block<PropertyInformationBlock>(popup!).nameText!.Value);
        var buy = Block<BuyButtonsBlock>(popup!);
        Assert.True(buy.GameObject.ActiveSelf);
        Assert.True(buy.buyButton!.Interactable);
        Assert.True(buy.creditButton!.Interactable);
        Assert.False(Block<LevelPropertyBlock>(popup!).GameObject.ActiveSelf);
        Assert.False(Block<OwnedButtonsBlock>(popup!).GameObject.ActiveSelf);
        // The whole event text is compared, so an added, missing or reordered parameter fails
        // here. Assert.Single also requires that opening the popup reported just one event.
        Assert.Equal("id=" + place.Id + ",type=" + place.Type + ",category=" + place.CategoryId + ",distance=0,income=" + place.HourlyIncome
            + ",owner_player_id=" + PlayerId, Assert.Single(_events));
        ScreenShots.Save(Host, "older-property-popup.png");

        // A refused purchase still tells the tutorial, but counts nothing and keeps the buttons.
        Backend.Server.Faults.FailNext($"/game/properties/{place.Id}/buy", 1, 409);
        buy.BuyProperty();
        StepUntil(() => _triggers.Contains(TutorialTriggerAction.TapedBuyProperty));
        Assert.Equal(0, Preferences.GetInt(PropertyPopupController.PurchasesCounterKey, 0));
        Assert.True(buy.GameObject.ActiveSelf);
        Assert.False(_root.UIManager.spinner!.ActiveSelf);

        // The refused attempt already recorded the same action. Without clearing the list, the
        // next wait would end at once and the counter would be read before the purchase was
        // answered.
        _triggers.Clear();
        buy.BuyProperty();
        StepUntil(() => _triggers.Contains(TutorialTriggerAction.TapedBuyProperty));
        Assert.Equal(1, Preferences.GetInt(PropertyPopupController.PurchasesCounterKey, 0));
        Assert.False(buy.GameObject.ActiveSelf);
        Assert.False(_root.UIManager.spinner!.ActiveSelf);

        // The older bought window follows, over the popup, with the branch the place went to.
        StepUntil(() => _root.WindowManager.OpenedWindows.OfType<PropertyBoughtPriorityController>().Any());
        Host.StepSeconds(1.0);
        var bought = _root.WindowManager.OpenedWindows.OfType<PropertyBoughtPriorityController>().Single();
        Assert.Equal(place.Id, bought.property!.Id);
        Assert.Equal(place.Name, bought.propertyName!.Value);
        Assert.Equal(((double)place.Value).ToString("C0", System.Globalization.CultureInfo.CurrentCulture), bought.propertyValue!.Value);
        var branch = _api.Branch.Cache.ForceGetBranches(PlayerId).Single();
        Assert.Equal(PropertyBoughtView.AssignedTo(branch.Name!), bought.assignedBranch!.Value);
        // A single branch: the move stays in sight, greyed.
        Assert.True(bought.moveToAnotherBranchButton!.GameObject.ActiveInHierarchy);
        Assert.False(bought.moveToAnotherBranchButton.Interactable);
        ScreenShots.Save(Host, "older-property-bought.png");
    }

    [Theory]
    [InlineData(2, false, "UpgradeHighlightWindow")]
    [InlineData(4, false, null)]
    [InlineData(6, false, "RatePriority")]
    [InlineData(6, true, null)]
    [InlineData(7, false, null)]
    [InlineData(8, false, "RatePriority")]
    public void Closing_the_older_bought_window_leads_on_by_the_purchases_counted(int purchases, bool ratedUs, string? next)
    {
        var place = Cheapest();
        // The counter is written directly, and the window is opened with the place as its data, so
        // no purchase takes place that could raise the count before the window closes.
        Preferences.SetInt(PropertyPopupController.PurchasesCounterKey, purchases);
        Data.SetRatedUs(ratedUs);
        Frame.Post(() => _root.UIManager.OpenWindowAsset(OlderBoughtTemplates.PropertyBought, place));
        StepUntil(() => _root.WindowManager.OpenedWindows.OfType<PropertyBoughtPriorityController>().Any());
        Host.StepSeconds(1.0);

        _root.WindowManager.OpenedWindows.OfType<PropertyBoughtPriorityController>().Single().Close();
        Host.StepSeconds(1.5);

        Assert.Empty(_root.WindowManager.OpenedWindows.OfType<PropertyBoughtPriorityController>());
        // The complete list of open windows is compared, so an extra window fails as surely as a
        // wrong one. A window without a WindowName is known by its object's name.
        Assert.Equal(next is null ? [] : [next], _root.WindowManager.OpenedWindows.Select(w => w.WindowName ?? w.GameObject.Name));
    }

    [Fact]
    public void Moving_from_the_older_bought_window_replaces_it_with_the_older_move_window_on_the_same_place()
    {
        var place = Cheapest();
        Frame.Post(() => _root.UIManager.OpenWindowAsset(OlderBoughtTemplates.PropertyBought, place));
        StepUntil(() => _root.WindowManager.OpenedWindows.OfType<PropertyBoughtPriorityController>().Any());

        _root.WindowManager.OpenedWindows.OfType<PropertyBoughtPriorityController>().Single().TransferPropertyToAnotherBranch();
        StepUntil(() => _root.WindowManager.OpenedWindows.OfType<Plotvale.Scripts.Properties.Transfer.PropertyTransferEmergentController>().Any());

        // The bought window must be gone once the move window is up; two windows on the same place
        // would fail here.
        Assert.Empty(_root.WindowManager.OpenedWindows.OfType<PropertyBoughtPriorityController>());
        Assert.Equal(place.Id, _root.WindowManager.OpenedWindows.OfType<Plotvale.Scripts.Properties.Transfer.PropertyTransferEmergentController>().Single().propertyToTransfer?.Id);
    }

    [Fact]
    public void The_older_bought_window_opens_on_a_property_only()
    {
        bool? shown = null;
        var window = OlderBoughtTemplates.PropertyBought.WindowTemplate.Instantiate(null).GetComponent<PropertyBoughtPriorityController>()!;
        // The window is opened directly on its template instance, so its own answer is seen.
        // Assert.False also fails on null, which means that the callback must really have been
        // called with false.
        window.Open(ok => shown = ok, "not a property");
        Assert.False(shown);
    }

    [Fact]
    public void The_players_own_property_at_full_condition_shows_the_owner_buttons_and_no_repair()
    {
        var place = Cheapest();
        bool? bought = null;
        // The place is bought through the client, not the popup, so the popup opens on a property
        // that already belongs to the player.
        _api.Property.BuyProperty(place.Id!, place.Value, place.CategoryId, (ok, _) => bought = ok);
        StepUntil(() => bought is not null);
        Assert.True(bought);

        var popup = Open(place.Id!)!;

        Assert.True(Block<OwnedButtonsBlock>(popup).GameObject.ActiveSelf);
        Assert.True(Block<OwnedButtonsBlock>(popup).sellPropertyButton!.GameObject.ActiveSelf);
        Assert.False(Block<MaintenancePropertyBlock>(popup).GameObject.ActiveSelf);
        Assert.False(Block<BuyButtonsBlock>(popup).GameObject.ActiveSelf);
        Assert.False(Block<MakeOfferButtonsBlock>(popup).GameObject.ActiveSelf);
        Assert.False(Block<OwnedPropertyBlock>(popup).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_property_that_cannot_be_fetched_is_not_shown_and_the_spinner_goes()
    {
        Assert.Null(Open("65a1f0c2b4e9d8a7c6b5f4e3"));
        Assert.False(_root.UIManager.spinner!.ActiveSelf);
        // Analytics must report a property only when its popup is shown, so a failed fetch leaves
        // the list empty.
        Assert.Empty(_events);
    }

    [Fact]
    public void A_renter_that_cannot_be_fetched_keeps_the_window_shut_and_the_spinner_goes()
    {
        Property[]? found = null;
        _api.Property.FindProperties(Longitude, Latitude, (ok, list) => found = ok ? list : []);
        StepUntil(() => found is not null);
        var rented = found!.First(p => p.HasRenter && p.RenterId != PlayerId);
        // Only the request for the renter fails, while the property itself loads. The failure
        // therefore arises inside the owner block, and it must keep the whole popup from opening.
        Backend.Server.Faults.FailNext("/game/users/" + rented.RenterId, 1, 500);
        using var warnings = new LogCapture(LogLevel.Warning);

        Assert.Null(Open(rented.Id!));

        Assert.False(_root.UIManager.spinner!.ActiveSelf);
        Assert.Contains("[OwnedPropertyBlock] Failed to obtain property owner", warnings.Messages);
        Assert.Empty(_events);
    }

    [Fact]
    public void The_older_chain_popup_fills_a_box_per_property_and_a_box_leads_to_the_older_property_popup()
    {
        var place = Cheapest();
        bool? bought = null;
        _api.Property.BuyProperty(place.Id!, place.Value, place.CategoryId, (ok, _) => bought = ok);
        StepUntil(() => bought is not null);
        Property[]? owned = null;
        _api.Property.GetPropertiesOfCategory(PlayerId, place.CategoryId!, (ok, list) => owned = ok ? list : []);
        StepUntil(() => owned is not null);

        Frame.Post(() => _root.UIManager.OpenWindowAsset(ChainPopupTemplates.Asset, place.CategoryId));
        StepUntil(() => _root.WindowManager.OpenedWindows.OfType<ChainPopupController>().Any());
        var chain = _root.WindowManager.OpenedWindows.OfType<ChainPopupController>().Single();
        Host.StepSeconds(1.2);

        Assert.Equal(owned!.Length, chain.chainProperties.Length);
        // Every box stays visible and shows either its property or its empty content, never both.
        // With one property owned, box 0 is filled and the remaining ones are empty.
        for (var i = 0; i < ChainPopupController.Boxes; i++)
        {
            Assert.True(chain.chainBox[i].ActiveSelf);
            Assert.Equal(i < owned.Length, chain.chainBoxContent[i].ActiveSelf);
            Assert.Equal(i >= owned.Length, chain.chainBoxEmptyContent[i].ActiveSelf);
        }
        Assert.Equal(EnglishTexts.Text("short_level") + " " + owned[0].Level, chain.chainPropertyLevels[0].Value);
        ScreenShots.Save(Host, "older-chain-popup.png");

        // The id is kept before the button is pressed, since the chain popup is gone by the time
        // the property popup is checked.
        var first = owned[0].Id;
        chain.ChainPropertyButton(0);
        Host.StepSeconds(1.0);
        // Both conditions are needed: a hidden spinner alone could mean that loading has not
        // begun, and an open popup alone could still be filling.
        StepUntil(() => !_root.UIManager.spinner!.ActiveSelf && _root.WindowManager.OpenedWindows.OfType<PropertyPopupController>().Any());
        Assert.DoesNotContain(_root.WindowManager.OpenedWindows, w => w is ChainPopupController);
        Assert.Equal(first, _root.WindowManager.OpenedWindows.OfType<PropertyPopupController>().Single().property!.Id);
    }

    [Fact]
    public void The_info_panel_shows_the_distance_from_the_player_and_follows_level_ups_until_disabled()
    {
        var place = Cheapest();
        var panel = new GameObject("Info").AddComponent<PropertyInfoPopUp>();
        panel.propertyDistance = panel.GameObject.AddComponent<Plotvale.Engine.UI.Text>();
        // The level label gets an object of its own because the panel's object already carries the
        // distance text.
        var levelGo = new GameObject("Level", panel.Transform);
        panel.propertyLevel = levelGo.AddComponent<Plotvale.Engine.UI.Text>();
        // The player stands on the place's own coordinates, longitude first as in Location, so the
        // distance shown must be zero with two decimals.
        var here = new System.Numerics.Vector2((float)place.Location![0], (float)place.Location[1]);
        panel.PlayerPosition = () => here;

        panel.FillInfo(place);
        Assert.Equal(0f.ToString("n2", System.Globalization.CultureInfo.CurrentCulture), panel.propertyDistance.Value);
        Assert.Equal(place.Level.ToString(System.Globalization.CultureInfo.CurrentCulture), panel.propertyLevel.Value);

        place.LevelUp();
        Assert.Equal((place.Level).ToString(System.Globalization.CultureInfo.CurrentCulture), panel.propertyLevel.Value);
        panel.GameObject.SetActive(false);
        place.LevelUp();
        // If the place starts at level 1, the label follows it to 2. Once the panel is inactive,
        // the next rise to 3 is ignored and the label still reads 2, one below the place's level.
        Assert.Equal((place.Level - 1).ToString(System.Globalization.CultureInfo.CurrentCulture), panel.propertyLevel.Value);
    }
}
