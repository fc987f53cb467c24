/*
 * Tests the settings window and what its rows open, then the language list on its own.
 * SettingsWindowTests opens the window in its constructor, so each of its tests begins signed in,
 * muted and with the settings on screen; it presses buttons by path and reads the live windows and
 * Preferences. LanguagesWindowTests uses no UI fixture: it ties a hand-built view to the presenter
 * and records what the localization manager asks of its host.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Settings;
using Plotvale.Scripts.Settings.Confirm;
using Plotvale.Scripts.Settings.Logout;
using Plotvale.Scripts.Settings.Logout.Benefits;
using Plotvale.Scripts.Settings.TeamCredits;
using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Windows.DeleteAccountWindow;
using Plotvale.Tests.Core.Localization;
using Plotvale.Tests.ui;

namespace Plotvale.Tests.accounts.settings;

public sealed class SettingsWindowTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly GameData _data;

    /// <summary>
    /// The token and the mute are stored before the window opens, because the tests read the state
    /// it shows without opening it again.
    /// </summary>
    public SettingsWindowTests()
    {
        var managers = new GameObject("Managers");
        _data = managers.AddComponent<GameData>();
        var game = managers.AddComponent<GameManager>();
        game.LoginManager = managers.AddComponent<LoginManager>();
        Preferences.SetString("VorrelToken", "token");
        Preferences.SetInt("GameSound", 0);
        managers.AddComponent<Plotvale.Scripts.Audio.AudioManager>();
        _ui.UI.OpenWindow<ISettingsPresenter>(SettingsTemplates.Settings, new SettingsPresenter());
        _ui.Settle();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Looked up anew at each use, so a test that presses a row after opening another window also
    /// shows that the settings are still live.
    /// </summary>
    private SettingsWindow Settings => _ui.Single<SettingsWindow>();

    /// <summary>
    /// Runs the button's click handler and settles, so the caller can look at the resulting windows
    /// at once. The path is relative to the given transform.
    /// </summary>
    private void Press(Transform within, string path)
    {
        within.Find(path)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        _ui.Settle();
    }

    [Fact]
    public void Without_a_social_connection_log_out_offers_to_connect_and_then_needs_no_confirmation()
    {
        Press(Settings.Transform, "Panel/Rows/LogoutButton");
        var ask = _ui.Single<ConnectLogOutWindow>();
        Assert.DoesNotContain(_ui.Live(), w => w is ConfirmWindow);

        Press(ask.Transform, "Panel/Buttons/LogOutButton");

        Assert.False(Preferences.HasKey("VorrelToken"));
        // The log-out clears the stored sound setting too, not just the token.
        Assert.False(Preferences.HasKey("GameSound"));
    }

    // A guest's game is lost by a log-out; an e-mail account's is not, and the warning says which.
    [Theory]
    [InlineData("", LogOutWarningText.GuestKey)]
    [InlineData("ana@example.com", LogOutWarningText.EmailKey)]
    public void The_log_out_warning_fits_the_account(string email, string key)
    {
        // The user is set after the settings window has opened, so the warning has to follow the
        // account as it is when Log out is pressed.
        _data.Init(new Plotvale.Scripts.Models.GameUser { _id = "player-1", level = 1, email = email });
        Press(Settings.Transform, "Panel/Rows/LogoutButton");

        Assert.Equal(key, _ui.Single<ConnectLogOutWindow>().Transform.Find("Panel/Message")!.GetComponent<LocalizedText>()!.Key);
    }

    [Fact]
    public void The_connect_road_goes_through_the_benefits_window_closing_each_step()
    {
        Press(Settings.Transform, "Panel/Rows/LogoutButton");
        Press(_ui.Single<ConnectLogOutWindow>().Transform, "Panel/Buttons/ConnectButton");
        Assert.DoesNotContain(_ui.Live(), w => w is ConnectLogOutWindow);

        Press(_ui.Single<ConnectBenefitsWindow>().Transform, "Panel/ConnectButton");
        Assert.DoesNotContain(_ui.Live(), w => w is ConnectBenefitsWindow);
        // Choosing to connect is not a log-out, so the token has to survive the whole road.
        Assert.True(Preferences.HasKey("VorrelToken"));
    }

    [Fact]
    public void With_a_social_connection_log_out_waits_for_one_confirmation()
    {
        // A Facebook id counts as the social connection; with it, the button skips the offer to
        // connect and asks for confirmation.
        _data.fbId = "fb-1";
        Press(Settings.Transform, "Panel/Rows/LogoutButton");
        var confirm = _ui.Single<ConfirmWindow>();
        Assert.DoesNotContain(_ui.Live(), w => w is ConnectLogOutWindow);

        // Closing without confirming leaves the player signed in.
        Press(confirm.Transform, "Panel/Buttons/CancelButton");
        Assert.True(Preferences.HasKey("VorrelToken"));

        Press(Settings.Transform, "Panel/Rows/LogoutButton");
        // The view is kept in a variable because it is confirmed twice, and the window could no
        // longer be looked up once the first confirmation has closed it.
        var view = _ui.Single<ConfirmWindow>().view!;
        var logOuts = 0;
        // The event is static and would outlive this test, so the handler is removed in the
        // finally block even when a confirmation throws.
        LoginManager.OnLogOut += CountLogOut;
        try
        {
            view.Confirm();
            // No frame runs between the two calls, as with a quick double tap; the second must not
            // log out again.
            view.Confirm();
        }
        finally
        {
            LoginManager.OnLogOut -= CountLogOut;
        }
        Assert.Equal(1, logOuts);
        Assert.False(Preferences.HasKey("VorrelToken"));

        void CountLogOut() => logOuts++;
    }

    [Fact]
    public void Credits_deletion_and_languages_open_over_the_settings()
    {
        Press(Settings.Transform, "Panel/Rows/CreditsButton");
        Assert.NotNull(_ui.Single<TeamCreditsWindow>().creditsView);
        // Pressing a row on the settings again works only while they stay open under the window
        // opened before.
        Press(Settings.Transform, "Panel/Rows/DeleteAccountButton");
        _ui.Single<DeleteAccountWindow>();
        Press(Settings.Transform, "Panel/Rows/LanguageButton");
        var languages = _ui.Single<LanguagesWindow>().view!;
        Assert.Equal(LocalizationManager.Languages, languages.Slots.Select(s => s.Language));
        // Only the language the game speaks carries the mark.
        Assert.Equal([LocalizationManager.Instance.Language], languages.Slots.Where(s => s.currentMark!.IsShown).Select(s => s.Language));
    }

    [Fact]
    public void The_sound_toggle_shows_the_stored_mute()
    {
        var toggle = Settings.Transform.Find("Panel/Rows/SoundRow/SoundToggle")!.GameObject.GetComponent<Toggle>()!;
        // The constructor stored a sound of 0, which the toggle shows as on.
        Assert.True(toggle.IsOn);
    }

    // The stars sit under the ask, not over its box, and Rate stays below them, in both rating windows.
    [Theory]
    [InlineData("new")]
    [InlineData("older")]
    public void A_rating_window_stacks_its_ask_its_stars_and_its_button_without_overlap(string which)
    {
        var template = which == "new" ? SettingsTemplates.Rate : Plotvale.Scripts.Properties.Bought.Older.OlderBoughtTemplates.Rate.WindowTemplate;
        // The template is placed straight on the canvas, without a presenter, since only its
        // layout is measured.
        var window = template.Instantiate(_ui.Root.Canvas.Transform);
        _ui.Settle();

        // Gives the lowest and highest Y of the element at the path. Ordering the two corners by
        // MathF.Min and MathF.Max keeps the result right whichever of them is higher.
        float[] Span(string path)
        {
            var corners = ((RectTransform)window.Transform.Find(path)!).GetWorldCorners();
            return [MathF.Min(corners[0].Y, corners[2].Y), MathF.Max(corners[0].Y, corners[2].Y)];
        }
        var (message, stars, rate) = (Span("Panel/Message"), Span("Panel/Rating"), Span("Panel/RateButton"));
        // Two spans are apart when one starts at or above the other's end. With a message at 300
        // to 400 and stars at 200 to 290, 300 >= 290 holds; touching edges pass as well.
        Assert.True(message[0] >= stars[1] || stars[0] >= message[1], "the stars sit on the message");
        Assert.True(stars[0] >= rate[1] || rate[0] >= stars[1], "Rate covers the stars");
    }
}

public sealed class LanguagesWindowTests : LocalizationTestBase
{
    [Fact]
    public void The_eight_languages_are_listed_in_order_and_a_choice_switches_at_once()
    {
        var host = new RecordingHost();
        // The host is in place before the manager starts, and it records calls by name so that
        // their order can be checked below.
        Manager.Host = host;
        Manager.Initialize();
        var entries = LanguagesPresenter.Entries();
        Assert.Equal(["English", "Spanish", "Portuguese", "Italian", "French", "German", "Japanese", "Korean"],
            entries.Select(e => e.Language));
        Assert.Equal("English", entries[0].Label);
        Assert.DoesNotContain(entries, e => e.Label.StartsWith("Missing_Key_", StringComparison.Ordinal));

        var view = new GameObject("Languages").AddComponent<LanguagesView>();
        // The content and the slot template must be set before SetView, which fills the view with
        // slots. The view's own transform serves as the content, and bare objects serve as slots.
        view.content = view.Transform;
        view.languageSlotTemplate = new Template<LanguageSlot>("Slot", p => new GameObject("Slot", p).AddComponent<LanguageSlot>());
        new LanguagesPresenter().SetView(view);
        view.Slots.Single(s => s.Language == "Spanish").Click();

        Assert.Equal("Spanish", Manager.Language);
        // The language is updated before the game restarts, and no frame is stepped between the
        // click and these checks.
        Assert.Equal(["UpdateLanguage", "RestartGame"], host.Calls);
        // A Spanish text shows that the translations were switched along with the language name.
        Assert.Equal("Ajustes", Manager.GetLocalizedValue("settings_title"));
    }
}
