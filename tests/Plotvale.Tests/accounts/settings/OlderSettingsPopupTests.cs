/*
 * Drives the older settings popup without a screen and checks which windows are live after each
 * button. The constructor puts the managers and a stored token in place, so a test only sets the
 * preferences or Facebook id its case needs, then reaches the popup through OpenClassic. From
 * there Press clicks a child by its path and lets the UI settle before anything is checked. The
 * tests share that one UiFixture and read the outcome from its live windows and from Preferences.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Settings;
using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Buttons;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.Windows.DeleteAccountWindow;
using Plotvale.Tests.ui;

namespace Plotvale.Tests.accounts.settings;

/// <summary>The older settings popup, reached with the settings window's Classic button, and the windows it opens.</summary>
public sealed class OlderSettingsPopupTests : IDisposable
{
    private readonly UiFixture _ui = new([SettingsTemplates.Settings]);
    private readonly GameData _data;

    public OlderSettingsPopupTests()
    {
        var managers = new GameObject("Managers");
        _data = managers.AddComponent<GameData>();
        var game = managers.AddComponent<GameManager>();
        game.LoginManager = managers.AddComponent<LoginManager>();
        managers.AddComponent<Plotvale.Scripts.Audio.AudioManager>();
        // The log-out test takes the presence of this key as the sign that the player is still
        // signed in.
        Preferences.SetString("VorrelToken", "token");
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Takes the player's way in: the current settings window opens first and its Classic button
    /// swaps it for the older popup. Preferences the popup shows have to be set before this call.
    /// </summary>
    private SettingsPopupController OpenClassic()
    {
        _ui.UI.OpenWindow<ISettingsPresenter>(SettingsTemplates.Settings, new SettingsPresenter());
        _ui.Settle();
        Press(_ui.Single<SettingsWindow>().Transform, "Panel/ClassicViewButton");
        Assert.DoesNotContain(_ui.Live(), w => w is SettingsWindow);
        return _ui.Single<SettingsPopupController>();
    }

    /// <summary>
    /// Invokes the click handler directly, then settles so that windows opened or closed by it are
    /// up to date. A path that leads to no button ends the test with an exception.
    /// </summary>
    private void Press(Transform within, string path)
    {
        within.Find(path)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        _ui.Settle();
    }

    [Theory]
    [InlineData("", 1, true, false)]
    [InlineData("facebook-1", 0, false, true)]
    public void Opening_offers_facebook_only_without_a_link_and_shows_the_mute(string facebookId, int sound, bool offersFacebook, bool muted)
    {
        // Both values are stored before the popup opens, because it is checked with no further
        // step. A stored sound of 0 means muted, so the second row expects the toggle on.
        Preferences.SetString(GameData.FacebookIdKey, facebookId);
        Preferences.SetInt("GameSound", sound);

        var popup = OpenClassic();

        Assert.Equal(offersFacebook, popup.facebookButton!.ActiveSelf);
        Assert.Equal(muted, popup.SoundToggle!.IsOn);
    }

    [Theory]
    [InlineData(FacebookLinkResult.SUCCESS, false, false)]
    [InlineData(FacebookLinkResult.ACCOUNT_ALREADY_EXISTS, false, true)]
    [InlineData(FacebookLinkResult.OTHER_ERROR, true, false)]
    public void The_facebook_button_closes_or_replaces_its_window_by_the_link_s_result(FacebookLinkResult result, bool stays, bool inUse)
    {
        var popup = OpenClassic();
        var button = popup.facebookButton!.GetComponent<FacebookLoginButton>()!;
        Action<FacebookLinkResult>? answer = null;
        // The link is replaced by one that only keeps the callback, so the test can see the
        // spinner while the answer is pending and then choose the result.
        button.Link = done => answer = done;

        Press(popup.Transform, "Panel/FacebookButton");
        Assert.True(_ui.UI.spinner!.ActiveSelf);
        answer!(result);
        _ui.Settle();

        Assert.False(_ui.UI.spinner!.ActiveSelf);
        // Success closes the popup, an account already in use swaps it for the error window, and
        // another error leaves it open for a new try.
        Assert.Equal(stays, _ui.Live().Contains(popup));
        Assert.Equal(inUse, _ui.Live().Any(w => w is ErrorFbMigrationPriorityController));
    }

    [Fact]
    public void The_language_popup_lists_each_language_once_also_after_a_refresh()
    {
        Press(OpenClassic().Transform, "Panel/LanguageButton");
        var languages = _ui.Single<LanguagePopupController>();
        languages.Refresh();
        _ui.Host.Step();

        Assert.Equal(LocalizationManager.Languages, languages.Cells.Where(c => c.IsAlive()).Select(c => c.Language));
        // Cells left from before the refresh would push this count above the number of languages.
        Assert.Equal(LocalizationManager.Languages.Count, languages.languageContent!.ChildCount);
        Assert.Equal([LocalizationManager.Instance.Language], languages.Cells.Where(c => c.IsAlive() && c.currentMark!.IsShown).Select(c => c.Language));
    }

    [Fact]
    public void A_guest_s_log_out_offers_the_facebook_link_and_a_linked_player_confirms_first()
    {
        Press(OpenClassic().Transform, "Panel/LogoutButton");
        var offer = _ui.Single<FacebookLogOutPopupController>();
        Assert.NotNull(offer.Transform.Find("Panel/Buttons/FacebookButton")!.GameObject.GetComponent<FacebookLoginButton>());
        _ui.UI.CloseAll();
        _ui.Settle();

        // The same button now leads to a confirmation, since the player has a Facebook id. The
        // first popup was closed above, so only the new one is found.
        _data.fbId = "facebook-1";
        Press(OpenClassic().Transform, "Panel/LogoutButton");
        var sure = _ui.Single<SettingsAreYouSureEmergentController>();
        Press(sure.Transform, "Panel/Buttons/CancelButton");
        Assert.True(Preferences.HasKey("VorrelToken"));
        Press(_ui.Single<SettingsPopupController>().Transform, "Panel/LogoutButton");
        Press(_ui.Single<SettingsAreYouSureEmergentController>().Transform, "Panel/Buttons/ConfirmButton");
        Assert.False(Preferences.HasKey("VorrelToken"));
    }

    [Fact]
    public void Delete_account_opens_its_explanation_over_the_popup()
    {
        var popup = OpenClassic();
        Press(popup.Transform, "Panel/DeleteAccountButton");
        // The lookup is the check here; its result is not needed.
        _ui.Single<DeleteAccountController>();
        Assert.Contains(popup, _ui.Live());
    }
}
