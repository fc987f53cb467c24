/*
 * Drives the developer login screen inside a started game with a local backend, and checks
 * separately how an unreadable geolocation answer reaches a login view. The first test logs the
 * guest out, passes the permissions panel and the login form, and then tries a bad latitude, a
 * rejected token and the guest's own token in turn. The second runs LoginPresenter without the
 * game, against a RawHttpPeer, and reads what its RecordingView collected.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Login;
using Plotvale.Scripts.Managers;
using Plotvale.Tests.Core.Startup;
using Plotvale.Tests.Support;
using VorrelModule;

namespace Plotvale.Tests.Accounts.Login;

public sealed class DeveloperLoginTests
{
    /// <summary>
    /// Inactive buttons are left out, and Single throws when no button or more than one has the
    /// name, so a wrong screen fails here.
    /// </summary>
    private static Button ButtonNamed(Component root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: false).Single(b => b.GameObject.Name == name);

    private static void Retype(StartupGame game, InputField field, string text)
    {
        // Emptied first because the token field is filled twice; otherwise the guest's token would
        // be added to "not-a-token".
        field.Text = "";
        game.Click(field);
        game.Host.Type(text);
    }

    [Fact]
    public async Task The_developer_screen_checks_a_typed_token_before_keeping_it_and_reports_unreadable_coordinates()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        BuildSettings.Current.DeveloperLogin = true;
        using var game = new StartupGame();
        Assert.True(game.StepUntilGameReady());
        // Both values are read before the log-out, which wipes the stored token; the last step
        // needs them to sign in again and recognise the player.
        var guestToken = Preferences.GetString(StoredAccountKeys.VorrelToken);
        var guestId = GameData.LocalUser!._id;

        GameManager.Instance!.LogOut();
        Assert.True(game.StepUntil(() => game.Find<PanelLogin>()?.permissionsPanel?.ActiveSelf == true));
        game.Host.StepSeconds(0.5);
        var panel = game.Find<PanelLogin>()!;
        game.Click(ButtonNamed(panel.permissionsPanel!.Transform, "ConfirmButton"));
        Assert.True(game.StepUntil(() => panel.Step == "login form"));
        game.Tap(ButtonNamed(panel.panels[0].Transform, "DeveloperButton"));
        game.Host.StepSeconds(0.5);
        var view = game.Find<LoginView>()!;
        Assert.True(view.GameObject.ActiveInHierarchy);
        Assert.Equal(("", ContentType.Password), (view.tokenInputField!.Text, view.tokenInputField.ContentType));

        // Only the latitude is unreadable here, so the message must name that field and repeat the
        // typed "abc".
        Retype(game, view.latitudeInputField!, "abc");
        Retype(game, view.longitudeInputField!, "-3.7");
        game.Click(ButtonNamed(view, "CoordinatesButton"));
        Assert.True(game.StepUntil(() => view.Attempt.IsCompleted));
        Assert.Equal("Failed to parse latitude,,maybe wrong value? value:abc", view.informationText!.Value);

        // A rejected token is not kept: the one stored before stays.
        Preferences.SetString(StoredAccountKeys.VorrelToken, "earlier-token");
        Retype(game, view.tokenInputField, "not-a-token");
        // The field is of the Password type, so the text it draws must differ from the text it
        // holds.
        Assert.DoesNotContain("not-a-token", view.tokenInputField.TextComponent!.Value);
        game.Click(ButtonNamed(view, "TokenButton"));
        Assert.True(game.StepUntil(() => view.Attempt.IsCompleted));
        Assert.StartsWith("Failed to initialize user, error:", view.informationText.Value);
        Assert.Equal("earlier-token", Preferences.GetString(StoredAccountKeys.VorrelToken));

        Retype(game, view.tokenInputField, guestToken);
        game.Click(ButtonNamed(view, "TokenButton"));
        // Success shows as a change of scene; the matching id below proves that the token led back
        // to the same guest and made no new one.
        Assert.True(game.StepUntil(() => game.ActiveScene == "SceneRefactor"));
        Assert.Equal(guestToken, Preferences.GetString(StoredAccountKeys.VorrelToken));
        Assert.Equal(guestId, GameData.LocalUser?._id);
    }

    /// <summary>
    /// The message ends with the unreadable loc value. Without a loc it ends right after "location
    /// ", with the trailing space.
    /// </summary>
    [Theory]
    [InlineData("""{"loc":"not a position"}""", "Failed to get player position aborting... error:unreadable location not a position")]
    [InlineData("""{"ip":"127.0.0.1"}""", "Failed to get player position aborting... error:unreadable location ")]
    public async Task A_malformed_geolocation_answer_is_reported_to_the_view(string answer, string message)
    {
        await using var peer = new RawHttpPeer();
        using var host = new Plotvale.Engine.Hosting.HeadlessHost(new Plotvale.Engine.Hosting.HeadlessHostOptions { Render = false });
        var previous = BuildSettings.Current;
        // BuildSettings.Current is static, so the finally block puts the earlier settings back for
        // later tests.
        BuildSettings.Current = new BuildSettings { GeolocationUrl = peer.BaseAddress };
        try
        {
            peer.Enqueue(200, "OK", answer);
            var view = new RecordingView();
            var presenter = new LoginPresenter();
            presenter.SetView(view);
            await FrameTasks.RunAsync(host, async () => { await presenter.LoginAsGuestAsync(6); return 0; });
            Assert.Equal([message], view.Failures);
        }
        finally
        {
            BuildSettings.Current = previous;
        }
    }

    private sealed class RecordingView : ILoginView
    {
        public List<string> Failures { get; } = [];

        public void FailedToLoginGuest(string reason) => Failures.Add(reason);

        /// <summary>
        /// Success lands in the same list as the failures, so comparing the list with one message
        /// also catches an unexpected login.
        /// </summary>
        public void SuccessfullyLoggedIn() => Failures.Add("success");
    }
}
