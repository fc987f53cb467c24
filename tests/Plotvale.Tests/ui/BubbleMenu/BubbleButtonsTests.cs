/*
 * Tests the round menu that opens from the home button, its groups with rings of their own, and
 * the buttons that open windows. MenuFixture builds the menu, and a test taps buttons by name,
 * settling the flight unless it wants to catch the menu in motion. State is read from the
 * presenters, the button positions and the alpha of each canvas group. The back key and window
 * opening go through the same UI root, so the tests also cover how the menu and the back stack
 * affect each other.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Back;
using Plotvale.Scripts.UI.BubbleMenu;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;
using static Plotvale.Tests.ui.TestWindows;

namespace Plotvale.Tests.ui.BubbleMenu;

public sealed class BubbleButtonsTests
{
    /// <summary>
    /// A hidden button is judged by its alpha, not by whether its object is active.
    /// </summary>
    private static bool Shown(MenuFixture menu, string name) => menu.Button<CanvasGroup>(name).Alpha > 0f;

    [Fact]
    public void Taps_during_a_flight_are_ignored_and_the_toggle_holds()
    {
        using var menu = new MenuFixture();
        var home = menu.Home.Presenter!;

        // Tapped without settling: IsOpen changes at once while the buttons are still flying. If
        // the second tap counted, it would turn IsOpen back to false.
        menu.Tap("Home");
        Assert.True(home.IsOpen);
        Assert.True(home.IsInAnimation);
        menu.Tap("Home");
        Assert.True(home.IsOpen);

        menu.Ui.Settle();
        menu.TapAndSettle("Home");
        Assert.False(home.IsOpen);
        Assert.True(menu.Menu.IsClosed);
        Assert.Equal(menu.Menu.ClosedPosition, menu.Button<Transform>("Shop").Position);
    }

    [Fact]
    public void A_group_swaps_the_top_ring_for_its_own_and_a_second_tap_brings_it_back()
    {
        using var menu = new MenuFixture();
        menu.TapAndSettle("Home");
        // Remembered before the group opens, because Business moves to the open position and has
        // to return exactly here.
        var ringPlace = menu.Button<Transform>("Business").Position;
        Assert.True(Shown(menu, "Settings"));

        menu.TapAndSettle("Business");
        Assert.Equal(menu.Menu.OpenPosition, menu.Button<Transform>("Business").Position);
        Assert.False(menu.Home.image!.Enabled);
        Assert.False(Shown(menu, "Settings"));
        Assert.False(Shown(menu, "Shop"));
        // These five make up the ring of the Business group, which takes the place of the top
        // ring.
        Assert.All(["Properties", "Branches", "NewBranch", "Workers", "Trucks"], name => Assert.True(Shown(menu, name)));

        menu.TapAndSettle("Business");
        Assert.Equal(ringPlace, menu.Button<Transform>("Business").Position);
        Assert.True(menu.Home.image.Enabled);
        Assert.True(Shown(menu, "Settings"));
        Assert.True(Shown(menu, "Shop"));
        Assert.False(Shown(menu, "Trucks"));
    }

    [Fact]
    public void The_back_key_brings_a_groups_ring_back_to_the_top_ring_and_there_asks_to_quit()
    {
        using var menu = new MenuFixture();
        var back = menu.Ui.Root.Back;
        menu.TapAndSettle("Home");
        menu.TapAndSettle("Business");

        // The first press closes only the group. The home ring stays open and no window appears,
        // so the quit question takes a second press.
        menu.Ui.Host.PressKey(BackManager.BackKey);
        menu.Ui.Settle();
        Assert.False(menu.Button<OpenButtonsBubbleButtonView>("Business").Presenter!.IsOpen);
        Assert.True(menu.Home.Presenter!.IsOpen);
        Assert.True(Shown(menu, "Shop"));
        Assert.Empty(menu.Ui.Live());

        menu.Ui.Host.PressKey(BackManager.BackKey);
        menu.Ui.Settle();
        menu.Ui.Single<CloseAppWindow>();

        // A window opened over a group's ring folds the menu first: the back key then closes only the window.
        menu.Ui.UI.CloseAll();
        menu.Ui.Settle();
        menu.TapAndSettle("Home");
        menu.TapAndSettle("Market");
        menu.Ui.UI.OpenWindow<IMessagePresenter>(new MessagePresenter("a"));
        menu.Ui.Settle();
        Assert.True(menu.Menu.IsClosed);
        Assert.NotEmpty(back.Stack);
        // Each entry left belongs to the message window, so folding the menu also took its own
        // entry off the stack.
        Assert.All(back.Stack, b => Assert.NotNull(b.GetComponentInParent<MessageWindow>()));
        menu.Ui.Host.PressKey(BackManager.BackKey);
        menu.Ui.Settle();
        Assert.Empty(menu.Ui.Live());
        Assert.Empty(back.Stack);
    }

    /// <summary>
    /// Lets a test raise the level-up event at a chosen moment. TryToLevelUp reports false and does
    /// not run its callback.
    /// </summary>
    private sealed class LevelUps : Behaviour, ILevelUpManager
    {
        public event Action? OnLevelUp;

        public void Raise() => OnLevelUp?.Invoke();

        public Task<bool> TryToLevelUp(Action? callback) => Task.FromResult(false);
    }

    [Fact]
    public void The_home_button_glows_after_a_level_up_that_unlocks_a_feature_until_it_is_viewed()
    {
        LevelUps? levelUps = null;
        // The fixture runs this callback while it is being built, so levelUps is assigned by the
        // time the constructor returns.
        using var menu = new MenuFixture(level: 1, () => levelUps = new GameObject("LevelUps").AddComponent<LevelUps>());
        Assert.False(menu.Home.glow!.ActiveSelf);

        // The event carries no level, so the user must already be at 2 when it is raised.
        GameData.LocalUser!.level = 2;
        levelUps!.Raise();
        Assert.True(menu.Home.glow.ActiveSelf);

        menu.TapAndSettle("Home");
        Assert.False(menu.Home.glow.ActiveSelf);
        menu.TapAndSettle("Business");
        // Going through Business to Trucks views the new feature, after which neither the group
        // nor the home button glows.
        menu.TapAndSettle("Trucks");
        menu.Ui.Host.Step();

        Assert.False(menu.Home.glow.ActiveSelf);
        Assert.False(menu.Button<OpenButtonsBubbleButtonView>("Business").IsGlowing());
    }

    /// <summary>
    /// Adds a button to the running menu. The object stays inactive until its fields are filled,
    /// since activating it earlier would let the view start without its manager, image and button.
    /// The two base classes are wired in separate cases, and a view of neither gets only what setUp
    /// assigns. setUp runs after the wiring and can override it.
    /// </summary>
    private static T AddButton<T>(MenuFixture menu, Vector2 at, Action<T> setUp) where T : BubbleButtonView, new()
    {
        var go = new GameObject(typeof(T).Name, menu.Menu.Transform);
        go.SetActive(false);
        go.Transform.SizeDelta = new Vector2(150f);
        go.Transform.Position = new Vector3(at, 0f);
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        go.AddComponent<CanvasGroup>();
        var view = go.AddComponent<T>();
        switch (view)
        {
            case FeatureBubbleButtonView feature:
                (feature.manager, feature.image, feature.button) = (menu.Menu, image, button);
                break;
            case SettingsBubbleButtonBase settings:
                (settings.manager, settings.image, settings.button) = (menu.Menu, image, button);
                break;
        }
        setUp(view);
        go.SetActive(true);
        return view;
    }

    [Fact]
    public void Window_asset_buttons_open_their_asset_through_the_window_manager_and_fold_the_menu()
    {
        using var menu = new MenuFixture();
        var plain = AddButton<OpenWindowBubbleButtonView>(menu, new Vector2(150f, 1500f), v => v.windowToOpen = Asset<OtherPopup>());
        var older = AddButton<SettingsBubbleButtonView>(menu, new Vector2(150f, 1200f), v =>
        {
            v.homeButton = menu.Home.GameObject;
            v.windowToOpen = Asset<ThirdPopup>();
        });
        menu.TapAndSettle("Home");
        // The settings button shows while the home ring is open and fades to 0 once a window folds
        // the menu.
        Assert.True(older.canvasGroup!.Alpha > 0f);

        menu.Tap(plain.Transform);
        menu.Ui.Settle();
        Assert.IsType<OtherPopup>(Assert.Single(menu.Ui.Live()));
        Assert.True(menu.Menu.IsClosed);
        Assert.Equal(0f, older.canvasGroup.Alpha);

        menu.TapAndSettle("Home");
        menu.Tap(older.Transform);
        menu.Ui.Settle();
        // The first popup was not closed by this test, so the check asks only that the new one is
        // among the live windows.
        Assert.Contains(menu.Ui.Live(), w => w is ThirdPopup);
        Assert.True(menu.Menu.IsClosed);
    }

    [Fact]
    public void Settings_buttons_without_a_home_button_log_it_and_only_the_newer_one_still_works()
    {
        using var menu = new MenuFixture();
        var newer = AddButton<OpenSettingsBubbleButtonView>(menu, new Vector2(150f, 1500f), _ => { });
        var older = AddButton<SettingsBubbleButtonView>(menu, new Vector2(150f, 1200f), v => v.windowToOpen = Asset<ThirdPopup>());

        // One message from each of the two buttons.
        Assert.Equal(2, menu.Logged.Count(e => e.Message == SettingsButtonSubscriptions.MissingHomeButton));
        // Without a presenter the older button has nothing to handle a tap, while the newer one
        // still tries to open its window, as the error logged after its tap shows.
        Assert.Null(older.Presenter);
        menu.Tap(newer.Transform);
        // With no settings template the scene was set up wrong, and the log says so as an error.
        Assert.Contains(menu.Logged, e => e.Level == Plotvale.Engine.LogLevel.Error && e.Message.Contains(OpenSettingsWindowBubblePresenter.WindowPresenter, StringComparison.Ordinal));
    }
}
