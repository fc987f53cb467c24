/*
 * Checks the bonus chain window, its cards and the chain popup against the properties a local
 * backend holds for the player. InitializeAsync loads texts, fonts and category art before the
 * windows are built, and OpenAsync then builds a presenter from the services and returns the view
 * of the opened window. Live lists the windows that exist at that moment, and the tests look there
 * for what a click opened or closed. Whether a card shows as new depends on earlier openings, so
 * the order of the openings within a test matters.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.BonusChain;
using Plotvale.Scripts.Windows.ChainPopup;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The bonus chain window over the player's properties from the local backend, drawn off screen.</summary>
public sealed class BonusChainWindowTests : HoldingsFixture
{
    private ServiceLocator _services = null!;
    private UiRoot _ui = null!;

    /// <summary>
    /// The tests save screenshots, which need real drawing.
    /// </summary>
    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // Localization, fonts and the default language are static and outlive a test, so they
        // start from a known state here, before any window text is made.
        LocalizationManager.Reset();
        Text.DefaultLanguage = null;
        FontsLoader.MarkAvailable();
        LocalizationManager.Instance.LoadLocalization();
        Data.categoryAssetsProvider = CategoryArt.CreateProvider();
        _services = InstallServices();
        _ui = UiRoot.Create(UiRoot.DefaultWindows().Concat(PropertyWindowTemplates.All()).Concat(BonusChainWindowTemplates.All()).Append(Plotvale.Scripts.Properties.Popup.PropertyPopupTemplates.Window));
        _ui.UIManager.Services = _services;
        Host.Step();
    }

    public override async Task DisposeAsync()
    {
        // Clears the same static state, so the next test does not inherit these texts and fonts.
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        await base.DisposeAsync();
    }

    /// <summary>
    /// The bar shows the way to the next level: 3 of 4 gives 0.75, the fourth property starts it
    /// again at 0, and 7 gives (7 - 4) / 4 = 0.75. From 8 on there is no further level, so it stays
    /// full. Below 4 there is no bonus and the text is empty.
    /// </summary>
    [Theory]
    [InlineData(0, BonusChainCard.Status.INPROGRESS, 0f, "")]
    [InlineData(3, BonusChainCard.Status.INPROGRESS, 0.75f, "")]
    [InlineData(4, BonusChainCard.Status.LEVEL1, 0f, "+10%")]
    [InlineData(7, BonusChainCard.Status.LEVEL1, 0.75f, "+10%")]
    [InlineData(8, BonusChainCard.Status.LEVEL2, 1f, "+20%")]
    [InlineData(12, BonusChainCard.Status.LEVEL2, 1f, "+20%")]
    public void A_chain_reaches_its_levels_at_four_and_eight_properties(int count, BonusChainCard.Status status, float bar, string percent)
    {
        var card = new GameObject("Card").AddComponent<BonusChainCard>();
        card.incomePercent = new GameObject("Percent").AddComponent<Text>();
        card.UpdateStatus(count);
        Assert.Equal(status, card.CardStatus);
        Assert.Equal(bar, card.Progress, 3);
        Assert.Equal(percent, card.incomePercent.Value);
    }

    /// <summary>
    /// The window is opened twice on purpose: the first opening shows the unlocked cards as new,
    /// the second shows how far their chains have come.
    /// </summary>
    [Fact]
    public async Task Categories_show_new_once_locked_ones_wait_for_their_level_and_a_card_opens_the_players_chain()
    {
        var properties = _services.GetService<IPropertyService>()!;
        var held = (await Run(() => properties.GetUserPropertiesAsync(PlayerId))).Data!.ToList();
        // A place of the player's own, so one chain has a property to show.
        if (held.Count == 0)
        {
            var found = await Run(() => properties.FindPropertiesAsync(Longitude, Latitude));
            // The cheapest place without a renter asks the least of the player's balance.
            var place = found.Data!.Where(p => p.RenterId is null).MinBy(p => p.Value)!;
            Assert.True((await Run(() => properties.RentPropertyAsync(place.Id!))).IsOK);
            // The chain income checked below is read from the local user, which knows nothing of
            // the new rental until it is refreshed.
            await RefreshLocalUserAsync();
            held = (await Run(() => properties.GetUserPropertiesAsync(PlayerId))).Data!.ToList();
        }
        var first = await OpenAsync();
        Assert.NotEmpty(first.Cards);
        // A new card shows its chain's income as the player's record carries it from the server.
        var heldCategory = held[0].CategoryId!;
        // The expected text is made from the player's record, not from the card, so the two are
        // compared independently.
        var income = GameData.LocalUser!.GetChainFromCategory(heldCategory).chainHourlyIncome;
        var heldName = _services.GetService<ICategoryService>()!.GetCategory(heldCategory)!.NameOffChain;
        Assert.True(income > 0, "the record carries no income for the category the player holds places in");
        // Cards are found by the shown category name, and Single fails if none or more than one
        // carries it.
        Assert.Equal(income.ToStringHardCurrency(), first.Cards.Single(c => c.categoryName!.Value == heldName).incomeAmount!.Value);
        var unlocked = first.Cards.Where(c => c.CardStatus != BonusChainCard.Status.LOCKED).ToList();
        // On a first opening NEW takes precedence over progress, even for the category the player
        // already holds places in.
        Assert.All(unlocked, c => Assert.Equal(BonusChainCard.Status.NEW, c.CardStatus));
        Assert.All(first.Cards.Where(c => c.CardStatus == BonusChainCard.Status.LOCKED), c => Assert.False(c.CardButton!.Interactable));
        // The first opening has to leave this file behind, and after it the second opening finds
        // no new card.
        Assert.True(File.Exists(GameData.ViewedCategoriesPath));
        ScreenShots.Save(Host, "bonus-chain-first.png");
        // OpenAsync expects exactly one bonus chain window, so the first must be gone before the
        // second opens.
        CloseAll();

        var again = await OpenAsync();
        var owned = held.First();
        // The player may hold places in several categories, and only those of this one count
        // towards the chain.
        var ownedCount = held.Count(p => p.CategoryId == owned.CategoryId);
        var categories = _services.GetService<ICategoryService>()!;
        var ownedName = categories.GetCategory(owned.CategoryId!)!.NameOffChain;
        var ownedCard = again.Cards.Single(c => c.categoryName!.Value == ownedName);
        Assert.DoesNotContain(again.Cards, c => c.CardStatus == BonusChainCard.Status.NEW);
        Assert.Equal(ownedCount >= 4 ? BonusChainCard.Status.LEVEL1 : BonusChainCard.Status.INPROGRESS, ownedCard.CardStatus);
        ScreenShots.Save(Host, "bonus-chain.png");

        ownedCard.CardButton!.OnClick.Invoke();
        Host.StepSeconds(1.0);
        var popup = Assert.Single(Live().OfType<ChainPopupWindow>()).view!;
        Assert.Equal(ownedName, popup.categoryTitle!.Value);
        Assert.Equal(8, popup.Cards.Count);
        // The popup has eight cards whatever the player owns. Those beyond the owned count carry
        // no property.
        Assert.Equal(ownedCount, popup.Cards.Count(c => c.Property is not null));
        Assert.Equal(Enumerable.Range(1, 8).Select(i => i.ToString(CultureInfo.InvariantCulture)), popup.Cards.Select(c => c.indexText!.Value));
        ScreenShots.Save(Host, "chain-popup.png");

        popup.Cards[0].button!.OnClick.Invoke();
        // The property window does not have to be there right after the click, so the host steps
        // until it appears, then one second more for the popup to go.
        StepUntil(() => Live().OfType<Plotvale.Scripts.Properties.Popup.PropertyPopupWindow>().Any());
        Host.StepSeconds(1.0);
        // The chain popup is an emergent window, drawn above popups: it gives way to the property window.
        Assert.Empty(Live().OfType<ChainPopupWindow>());
    }

    [Fact]
    public async Task A_drag_or_the_wheel_between_the_cards_scrolls_them()
    {
        var view = await OpenAsync();
        var content = (RectTransform)view.bonusContent!;
        // Corners 0 and 2 lie opposite each other, so corner 2 of the first card gives its right
        // edge and corner 0 of the second its left edge. With edges at 300 and 320 the press lands
        // at 310, halfway up the card.
        var left = view.Cards[0].Transform.GetWorldCorners();
        var right = view.Cards[1].Transform.GetWorldCorners();
        // The gap between the first two cards, where no card takes the press.
        var gap = new System.Numerics.Vector2((left[2].X + right[0].X) / 2f, (left[0].Y + left[2].Y) / 2f);

        // The wheel event carries no position, so the pointer is moved first. Raw input events
        // take window coordinates, while Drag below is given the canvas point as it is.
        Host.Send(Plotvale.Engine.Inputs.InputEvent.Move(Host.CanvasToWindow(gap).X, Host.CanvasToWindow(gap).Y));
        Host.Send(Plotvale.Engine.Inputs.InputEvent.Wheel(0, -3));
        Host.StepSeconds(0.5);
        // Kept so that the drag has to scroll further than the wheel did, not merely leave the
        // content scrolled.
        var wheeled = content.AnchoredPosition.Y;
        Host.Drag(gap, gap with { Y = gap.Y + 600f });
        Host.StepSeconds(0.5);

        Assert.True(wheeled > 0f, "the wheel between the cards did not scroll");
        Assert.True(content.AnchoredPosition.Y > wheeled, "a drag between the cards did not scroll");
    }

    /// <summary>
    /// The builder works asynchronously, so it goes through Run. The presenter gets its services
    /// before the window opens with it, and the second of steps lets the window finish opening.
    /// </summary>
    private async Task<BonusChainWindowView> OpenAsync()
    {
        var builder = new BonusChainWindowPresenter.Builder(PlayerId, _services.GetService<IPropertyService>(), _services.GetService<ICategoryService>());
        var presenter = await Run(builder.BuildAsync);
        Assert.NotNull(presenter);
        presenter!.Services = _services;
        _ui.UIManager.OpenWindow<IBonusChainWindowPresenter>(presenter);
        Host.StepSeconds(1.0);
        return Assert.Single(Live().OfType<BonusChainWindow>()).view!;
    }

    private void CloseAll()
    {
        // Live returns a fresh list, so closing windows does not disturb the loop.
        foreach (var window in Live())
            window.ForceClose();
        Host.StepSeconds(1.0);
    }

    /// <summary>
    /// Goes through every manager, so a window is found whichever of them holds it, popups and
    /// emergent windows included.
    /// </summary>
    private List<WindowBase> Live() =>
        _ui.WindowManager.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<WindowBase>(true)!).ToList();
}
