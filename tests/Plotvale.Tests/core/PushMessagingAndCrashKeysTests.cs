/*
 * Checks that push tokens and crash report keys reach their destination in full while the log
 * stays free of them. The push test raises events on a fake messaging service and compares the
 * stored preference with the captured log. The crash key tests put a DesktopCrashReporter into the
 * static CrashReportKeyManager and read back what SetupKeys wrote. Because that reporter is
 * static, the earlier one is remembered and put back after each test.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Core;

public sealed class PushMessagingAndCrashKeysTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly ICrashReporter _previousReporter = CrashReportKeyManager.Reporter;

    public void Dispose()
    {
        // Left in place, the reporter of this test would receive the keys of later ones.
        CrashReportKeyManager.Reporter = _previousReporter;
        _host.Dispose();
    }

    [Fact]
    public void A_refreshed_token_replaces_the_stored_one_and_the_log_only_sees_a_mask()
    {
        var push = new FakePush();
        var manager = new GameObject("push").AddComponent<PushMessagingManager>();
        // Messaging is set before Initialize, so the manager listens to the fake and not to
        // another service.
        manager.Messaging = push;
        manager.Initialize();
        using var info = new LogCapture(LogLevel.Info);
        const string first = "dGhlLWZpcnN0LXB1c2gtdG9rZW4tb2YtdGhpcy1kZXZpY2U";
        const string second = "c2Vjb25kLXB1c2gtdG9rZW4tYWZ0ZXItYS1yZWZyZXNo";

        push.SendToken(first);
        push.SendToken(second);
        // The token is logged here by the test and not by the manager, so the mask has to work for
        // any message that contains the token.
        Log.Info("echo " + second);
        push.SendMessage(new PushMessage { Notification = new("Hi", "Rent is due"), From = "server", Data = new Dictionary<string, string> { ["kind"] = "rent" } });

        // The preference holds the second token unmasked; masking applies to the log alone.
        Assert.Equal(second, Preferences.GetString(PushMessagingManager.TokenPrefsKey));
        Assert.DoesNotContain(info.Messages, m => m.Contains(first, StringComparison.Ordinal) || m.Contains(second, StringComparison.Ordinal));
        Assert.Contains(info.Messages, m => m.Contains("Rent is due", StringComparison.Ordinal));
        Assert.Contains("Push message data: kind = rent", info.Messages);
    }

    [Theory]
    [InlineData("sess-1234567890abcdef", true)]
    [InlineData("", false)]
    public void Crash_keys_carry_the_player_the_session_when_there_is_one_and_the_device(string session, bool hasSession)
    {
        var reporter = new DesktopCrashReporter();
        CrashReportKeyManager.Reporter = reporter;
        using var info = new LogCapture(LogLevel.Info);

        CrashReportKeyManager.SetupKeys(new GameUser { _id = "65a1f0c2b4e9d8a7c6b5f4e3", userSessionId = session });

        Assert.Equal("65a1f0c2b4e9d8a7c6b5f4e3", reporter.UserId);
        Assert.Equal(hasSession, reporter.Keys.ContainsKey(CrashReportKeyManager.SessionKey));
        Assert.Equal(Application.DeviceUniqueIdentifier, reporter.Keys[CrashReportKeyManager.DeviceKey]);
        // The hasSession guard is needed because every string contains the empty string; without
        // it the second case would fail on any logged message.
        Assert.DoesNotContain(info.Messages, m => m.Contains("65a1f0c2b4e9d8a7c6b5f4e3", StringComparison.Ordinal)
            || m.Contains(Application.DeviceUniqueIdentifier, StringComparison.Ordinal) || (hasSession && m.Contains(session, StringComparison.Ordinal)));
    }

    [Fact]
    public void No_user_sets_no_keys()
    {
        var reporter = new DesktopCrashReporter();
        CrashReportKeyManager.Reporter = reporter;

        CrashReportKeyManager.SetupKeys(null);

        // With no user the call returns without throwing and leaves the reporter untouched, device
        // key included.
        Assert.Null(reporter.UserId);
        Assert.Empty(reporter.Keys);
    }

    private sealed class FakePush : IPushMessaging
    {
        public event Action<string>? TokenReceived;
        public event Action<PushMessage>? MessageReceived;
        /// <summary>
        /// Raising the event with no subscriber does nothing, so a token sent before Initialize
        /// would be lost.
        /// </summary>
        public void SendToken(string token) => TokenReceived?.Invoke(token);
        public void SendMessage(PushMessage message) => MessageReceived?.Invoke(message);
    }
}
