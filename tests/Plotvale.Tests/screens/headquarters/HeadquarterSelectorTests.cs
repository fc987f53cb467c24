/*
 * Drives the avatar and background selector window inside a headless, rendering host and checks
 * what it lists, shows and hands back. The constructor puts a level 5 user, a small catalogue and
 * a running offer into the game data, then creates the UI with the window templates the tests
 * open. A test opens the selector through Open, invokes button handlers on its cards, steps the
 * host so windows can open or close, and reads the result from the view or from Live. The
 * signed-in user is static state, so Dispose clears it after each test.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Core.Startup.Views;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Headquarters.Selector;
using Plotvale.Scripts.Headquarters.Views;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.Windows.BundlePurchases;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The avatar and background selector drawn from its template, over a small catalogue.</summary>
public sealed class HeadquarterSelectorTests : IDisposable
{
    /// <summary>
    /// Ids of the six catalogue avatars, named for how each stands towards the test user: level 5
    /// lies between the thresholds 3 and 10, and only id 3 is in the user's unlocked list. Changing
    /// the user or a threshold changes what these names mean.
    /// </summary>
    private const int Free = 0, ByLevelReached = 1, ByLevelAbove = 2, Bought = 3, LegacyNotBought = 4, OnOffer = 5;

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly EnglishTexts _texts = new();
    private readonly GameData _data;
    private readonly ScriptableAvatar _catalogue;
    private readonly UiRoot _ui;

    public HeadquarterSelectorTests()
    {
        _data = new GameObject("GameData").AddComponent<GameData>();
        GameData.LocalUser = new GameUser { _id = "me", level = 5, unlockedProfilePhotoIndexes = [Bought], unlockedBackgroundPhotoIndexes = [] };
        // Avatar ids match their positions, but the second background has id 7 at position 1, so a
        // lookup by position instead of by id would fail here.
        _catalogue = new ScriptableAvatar
        {
            coinbertsAvatars =
            [
                Option(new AvatarOption(), Free),
                Option(new AvatarOptionLevel { unlockedAt = 3, keyText = "chain_window_unlock_at" }, ByLevelReached),
                Option(new AvatarOptionLevel { unlockedAt = 10, keyText = "chain_window_unlock_at" }, ByLevelAbove),
                Option(new AvatarOptionPurchase { keyText = "startflow_bundle_title" }, Bought),
                Option(new AvatarOptionPurchase { keyText = "startflow_bundle_title", isLegacy = true }, LegacyNotBought),
                Option(new AvatarOptionPurchase { keyText = "startflow_bundle_title" }, OnOffer),
            ],
            backgroundAvatars =
            [
                Option(new AvatarOption(), 0),
                Option(new AvatarOptionPurchase { keyText = "startflow_bundle_title", isBackground = true }, 7),
            ],
        };
        _data.avatars = _catalogue;
        SetOffer(running: true);
        // The bundle purchase template is added because tapping an offered avatar has to be able
        // to open that window.
        _ui = UiRoot.Create(UiRoot.DefaultWindows().Concat(HeadquarterWindowTemplates.All()).Append(StartFlowWindows.BundlePurchase));
        _host.Step();
    }

    public void Dispose()
    {
        GameData.LocalUser = null;
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Gives each option its own three picture instances. The tests compare sprites by reference,
    /// so sharing one picture between options or between locked and unlocked states would let a
    /// wrong picture pass.
    /// </summary>
    private static AvatarOption Option(AvatarOption option, int id)
    {
        option.Id = id;
        option.Option = new AvatarPictures { sprite = Picture(), lockedSprite = Picture(), thumbnail = Picture() };
        return option;
    }

    private static Sprite Picture()
    {
        return new Sprite(Texture2D.Create(4, 4, Color.clear));
    }

    /// <summary>
    /// Moves the offer's end one day ahead of or behind the current time, written as a round-trip
    /// date in the invariant culture.
    /// </summary>
    private void SetOffer(bool running) =>
        _data.LIMITED_BANNER_END_DATE = Clock.UtcNow.AddDays(running ? 1 : -1).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// Collects the windows under every manager, inactive ones included, so an Assert.Empty on it
    /// means the window is gone and not merely hidden.
    /// </summary>
    private List<WindowBase> Live() =>
        _ui.WindowManager.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<WindowBase>(true)!).ToList();

    /// <summary>
    /// Opens the selector with a current avatar and background, whose ids must both exist in the
    /// catalogue because their sprites are looked up first. One second is stepped before the single
    /// live window is taken, so callers get a view that is ready to tap.
    /// </summary>
    private (HeadquarterSelectorWindowPresenter Presenter, HeadquarterSelectorWindowView View) Open(bool isAvatar, int avatar = Bought, int background = 7)
    {
        var presenter = new HeadquarterSelectorWindowPresenter.Builder(isAvatar, _catalogue.GetCoinbertById(avatar)!.Option.sprite,
            _catalogue.GetBackgroundById(background)!.Option.sprite, avatar, background).BuildSync();
        _ui.UIManager.OpenWindow<IHeadquarterSelectorWindowPresenter>(presenter);
        _host.StepSeconds(1.0);
        return (presenter, Assert.Single(Live().OfType<HeadquarterSelectorWindow>()).view!);
    }

    private static List<AvatarCard> Cards(RectTransform? content) => content!.GameObject.GetComponentsInChildren<AvatarCard>(true);

    /// <summary>
    /// Looks in the avatar list only, and throws if the id is missing or appears on two cards.
    /// </summary>
    private static AvatarCard Card(HeadquarterSelectorWindowView view, int id) => Cards(view.contentAvatar).Single(c => c.cardIndex == id);

    /// <summary>
    /// LegacyNotBought is in no row, so an unbought legacy purchase stays hidden even during the
    /// offer. With the offer over, avatar 3 remains because the user owns it, while avatar 5 and
    /// background 7 drop out.
    /// </summary>
    public static TheoryData<bool, bool, int[], int[]> Listings => new()
    {
        // avatar mode, offer running, avatar cards, background cards
        { true, true, [Free, ByLevelReached, ByLevelAbove, Bought, OnOffer], [] },
        { true, false, [Free, ByLevelReached, ByLevelAbove, Bought], [] },
        { false, true, [], [0, 7] },
        { false, false, [], [0] },
    };

    [Theory]
    [MemberData(nameof(Listings))]
    public void Only_the_opened_list_is_built_with_unbought_purchases_listed_only_while_the_offer_runs(bool isAvatar, bool offer, int[] avatars, int[] backgrounds)
    {
        // Must come before Open, since the constructor left the offer running and the cards are
        // checked as built on opening.
        SetOffer(offer);

        var (_, view) = Open(isAvatar);

        Assert.Equal(avatars, Cards(view.contentAvatar).Select(c => c.cardIndex));
        Assert.Equal(backgrounds, Cards(view.contentBackground).Select(c => c.cardIndex));
        Assert.Equal(isAvatar, view.selectAvatar!.ActiveSelf);
        Assert.Equal(isAvatar, view._avatarTxt!.ActiveSelf);
        Assert.Equal(!isAvatar, view.selectBackground!.ActiveSelf);
        Assert.Equal(!isAvatar, view._backgroundTxt!.ActiveSelf);
    }

    [Fact]
    public void Locked_cards_show_their_locked_picture_and_reason_unlocked_ones_their_picture()
    {
        var (_, view) = Open(isAvatar: true);
        ScreenShots.Save(_host, "headquarter-selector.png");

        // The user's level 5 is below this card's 10, so the locked picture replaces the main one
        // and the text carries the threshold.
        var level = Card(view, ByLevelAbove);
        Assert.True(level.locked!.ActiveSelf);
        Assert.False(level.mainImage!.GameObject.ActiveSelf);
        Assert.Same(_catalogue.GetCoinbertById(ByLevelAbove)!.Option.lockedSprite, level.lockedImage!.Sprite);
        Assert.Equal("Unlocks at level 10", level.unlockText!.Value);
        Assert.Equal("Limited offer", Card(view, OnOffer).unlockText!.Value);
        var bought = Card(view, Bought);
        Assert.False(bought.locked!.ActiveSelf);
        Assert.Same(_catalogue.GetCoinbertById(Bought)!.Option.sprite, bought.mainImage!.Sprite);
    }

    [Fact]
    public void Taps_pick_unlocked_options_ignore_level_locked_ones_and_turn_an_offered_one_into_the_bundle_purchase()
    {
        var (_, view) = Open(isAvatar: true);
        // The bundle has to be set before the offered card is tapped; without one the tap opens no
        // purchase window.
        view.temporaryBundle = new TemporaryBundleWithAvatars { bundleName = "avatars_bundle" };

        Card(view, ByLevelReached).button!.OnClick.Invoke();
        Assert.Same(_catalogue.GetCoinbertById(ByLevelReached)!.Option.sprite, view.coinbertPicture!.Sprite);
        Assert.Equal(ByLevelReached, view.AvatarIndex);

        // Level 10 is out of reach for this user, so the index must still be 1 from the previous
        // tap and the selector must stay open after a second.
        Card(view, ByLevelAbove).button!.OnClick.Invoke();
        _host.StepSeconds(1.0);
        Assert.Equal(ByLevelReached, view.AvatarIndex);
        Assert.Single(Live().OfType<HeadquarterSelectorWindow>());

        // The purchase window takes the selector's place, and the spinner must be off again once
        // it is up.
        Card(view, OnOffer).button!.OnClick.Invoke();
        _host.StepSeconds(1.0);
        Assert.Single(Live().OfType<BundlePurchaseWindow>());
        Assert.Empty(Live().OfType<HeadquarterSelectorWindow>());
        Assert.False(_ui.UIManager.spinner!.ActiveSelf);
    }

    [Fact]
    public void An_offered_option_without_a_bundle_to_sell_leaves_the_selector_open()
    {
        var (_, view) = Open(isAvatar: true);

        Card(view, OnOffer).button!.OnClick.Invoke();
        _host.StepSeconds(1.0);

        Assert.Single(Live().OfType<HeadquarterSelectorWindow>());
        Assert.Empty(Live().OfType<BundlePurchaseWindow>());
        Assert.False(_ui.UIManager.spinner!.ActiveSelf);
    }

    /// <summary>
    /// A tapped value of -1 means no tap, so the opening pair 3 and 7 comes back. In the other rows
    /// only the opened list's index changes: tapping avatar 1 gives 1 and 7, tapping background 0
    /// gives 3 and 0.
    /// </summary>
    [Theory]
    [InlineData(true, -1, Bought, 7)]
    [InlineData(true, ByLevelReached, ByLevelReached, 7)]
    [InlineData(false, 0, Bought, 0)]
    public void Confirming_hands_back_the_previews_and_indexes_once_and_closes(bool isAvatar, int tapped, int avatar, int background)
    {
        var (presenter, view) = Open(isAvatar);
        var finished = new List<SelectorArgs>();
        presenter.SelectionFinished += (_, e) => finished.Add(e);
        if (tapped >= 0)
            Cards(isAvatar ? view.contentAvatar : view.contentBackground).Single(c => c.cardIndex == tapped).button!.OnClick.Invoke();

        view.confirmButton!.OnClick.Invoke();
        // Finishing a second time after the confirm button must not raise the event again; the
        // single collected result proves it.
        view.FinishSelection();
        _host.StepSeconds(1.0);

        var args = Assert.Single(finished);
        Assert.Equal((avatar, background), (args.AvatarIndex, args.BackgroundIndex));
        Assert.Same(_catalogue.GetCoinbertById(avatar)!.Option.sprite, args.Avatar);
        Assert.Same(_catalogue.GetBackgroundById(background)!.Option.sprite, args.Background);
        Assert.Empty(Live().OfType<HeadquarterSelectorWindow>());
    }

    [Fact]
    public void A_picked_id_the_catalogue_lacks_previews_option_zero()
    {
        var (_, view) = Open(isAvatar: true);

        // No option has id 42, so both previews fall back to the option with id 0, whichever list
        // the window was opened for.
        view.UpdateAvatar(42);
        view.UpdateBackground(42);

        Assert.Same(_catalogue.GetCoinbertById(Free)!.Option.sprite, view.coinbertPicture!.Sprite);
        Assert.Same(_catalogue.GetBackgroundById(0)!.Option.sprite, view.backgroundPicture!.Sprite);
    }
}
