/*
 * Starts the game against an address where nothing listens and checks what must happen before the
 * login scene loads. One test records the calls made to the social SDK, the other holds back the
 * task that stands for the host's server. Both replace process-wide state, so they keep the
 * previous value and restore it in a finally block, after the game inside the try has been
 * disposed.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Startup;

public sealed class StartControllerTests
{
    /// <summary>Completes each initialisation on the next frame, as a real SDK answers later.</summary>
    private sealed class RecordingSdk : ISocialSdk
    {
        public List<string> Calls { get; } = [];

        public bool IsInitialized { get; private set; }

        public void Init(Action onInitComplete, Action<bool> onHideUnity)
        {
            Calls.Add("init");
            Later(onInitComplete);
        }

        public void Init(string appId, string clientToken, bool cookie, bool logging, bool status, bool xfbml, bool frictionlessRequests,
            string? authResponse, string javascriptSDKLocale, Action onInitComplete, Action<bool> onHideUnity)
        {
            Calls.Add($"init {appId} {clientToken} {cookie} {logging} {status} {xfbml} {frictionlessRequests} {authResponse ?? "-"} {javascriptSDKLocale}");
            // Answered at once, unlike the completion, and the reason the test finds "Is game
            // showing? True" in the log.
            onHideUnity(true);
            Later(onInitComplete);
        }

        public void ActivateApp() => Calls.Add("activate");

        public void LogOut() => Calls.Add("logout");

        public bool IsLoggedIn => false;
        /// <summary>
        /// The start is not expected to log in or query the graph, so these throw instead of
        /// inventing an answer.
        /// </summary>
        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback) => throw new NotSupportedException();
        public void Api(string graphPath, Action<FacebookGraphResult> callback) => throw new NotSupportedException();
        public void GetPicture(string graphPath, IReadOnlyDictionary<string, string> parameters, Action<FacebookPictureResult> callback) => throw new NotSupportedException();

        private void Later(Action complete) => Frame.Post(() =>
        {
            // Set before the callback runs, so code continuing from it already finds the SDK
            // initialised.
            IsInitialized = true;
            complete();
        });
    }

    [Fact]
    public void The_social_sdk_is_initialised_twice_with_the_builds_values_and_the_login_is_entered_once()
    {
        var previous = SocialSdk.Current;
        var sdk = new RecordingSdk();
        SocialSdk.Current = sdk;
        try
        {
            using var game = new StartupGame();
            // Assigned after StartupGame is built, because that saves the current settings on
            // construction and restores them on Dispose. Assigned earlier, these test values would
            // be the ones restored.
            BuildSettings.Current = new BuildSettings { BalancerOrigin = StartupGame.ClosedLoopbackOrigin(), SocialAppId = "1234567890", SocialClientToken = "0123456789abcdef0123456789abcdef" };
            using var log = new LogCapture(LogLevel.Info);

            Assert.True(game.StepUntil(() => game.ActiveScene == StartController.LoginScene));
            // Extra frames give a second entry into the login scene time to show in the list of
            // scenes.
            game.Host.StepFrames(5);

            // The dash is how RecordingSdk writes a null authResponse; the five flags before it
            // are cookie, logging, status, xfbml and frictionlessRequests, in that order.
            Assert.Equal(["init", "init 1234567890 0123456789abcdef0123456789abcdef True True True False True - en_US", "activate"], sdk.Calls);
            Assert.Equal(["SceneSplash", "SceneLogin"], game.Scenes);
            Assert.Contains("Is game showing? True", log.Messages);
        }
        finally
        {
            SocialSdk.Current = previous;
        }
    }

    [Fact]
    public void The_splash_waits_for_the_hosts_server_before_the_login()
    {
        var previous = BuildSettings.ServerReady;
        var server = new TaskCompletionSource();
        // A task that stays pending until SetResult, so the test decides when the splash may go
        // on.
        BuildSettings.ServerReady = server.Task;
        try
        {
            using var game = new StartupGame();
            BuildSettings.Current = new BuildSettings { BalancerOrigin = StartupGame.ClosedLoopbackOrigin() };
            using var log = new LogCapture(LogLevel.Info);

            // The splash has done its own part and would load the login now.
            Assert.True(game.StepUntil(() => log.Messages.Contains("Social SDK: app activated")));
            game.Host.StepFrames(10);
            Assert.Equal(SceneSplash.Name, game.ActiveScene);

            server.SetResult();
            Assert.True(game.StepUntil(() => game.ActiveScene == StartController.LoginScene));
            Assert.Equal(["SceneSplash", "SceneLogin"], game.Scenes);
        }
        finally
        {
            BuildSettings.ServerReady = previous;
        }
    }
}
