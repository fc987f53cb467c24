/*
 * Runs the configuration step against a local backend: the screen asks for the server addresses,
 * stores them in the static `Params` and unlocks its buttons. The first two tests drive the whole
 * view in a headless host, the third gives the presenter a recording view, and the last calls the
 * service alone. Nothing advances by itself, so after an action a test steps the host until a text
 * changes or a task ends.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Configuration;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Configuration;

public sealed class ConfigurationTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private LocalBackendFixture _backend = null!;

    public async Task InitializeAsync()
    {
        _backend = await LocalBackendFixture.StartAsync(o => o.Maintenance = true);
        // `Params` is static and outlives a test, so both addresses are reset before each one.
        // These placeholders differ from the backend's, which lets a test tell a replaced address
        // from a kept one.
        Params.BaseURL = new Uri("http://127.0.0.1:1/old");
        Params.BaseZRKURL = new Uri("http://127.0.0.1:1/old-accounts");
    }

    public async Task DisposeAsync()
    {
        await _backend.DisposeAsync();
        _host.Dispose();
    }

    private (ConfigurationView View, Text Text, Button[] Buttons) OpenScreen()
    {
        // The view is added before its buttons and text are assigned, so the build scope must stay
        // open until they are. Once it closes the view has started: callers see the first text and
        // the locked buttons without stepping a frame.
        using (_host.World.BeginBuild())
        {
            var root = new GameObject("configuration");
            var buttons = new[] { new GameObject("a", root.Transform).AddComponent<Button>(), new GameObject("b", root.Transform).AddComponent<Button>() };
            var text = new GameObject("info", root.Transform).AddComponent<Text>();
            var view = root.AddComponent<ConfigurationView>();
            view.buttons = buttons;
            view.informationText = text;
            return (view, text, buttons);
        }
    }

    [Fact]
    public async Task Success_takes_both_addresses_and_unlocks_the_screen_even_in_maintenance()
    {
        var (_, text, buttons) = OpenScreen();
        Assert.Equal("Getting Configuration From Server", text.Value);
        Assert.All(buttons, b => Assert.False(b.Interactable));

        // Waits for any change of text, not for the success text, so a failure ends the wait early
        // and shows up in the next assertion.
        Assert.True(await _host.StepUntilAsync(() => text.Value != "Getting Configuration From Server", FrameTasks.Timeout));

        Assert.Equal("Configuration Succeeded", text.Value);
        Assert.All(buttons, b => Assert.True(b.Interactable));
        Assert.Equal(_backend.Server.GameUrl, Params.BaseURL.OriginalString);
        Assert.Equal(_backend.Server.AccountsUrl, Params.BaseZRKURL.OriginalString);
    }

    [Fact]
    public async Task An_error_answer_keeps_the_addresses_and_shows_the_reason()
    {
        _backend.Server.Faults.FailNext("/api/config/initial", 1, 503, "down");
        var (_, text, buttons) = OpenScreen();

        Assert.True(await _host.StepUntilAsync(() => text.Value.StartsWith("Configuration Failed"), FrameTasks.Timeout));

        // The reason shown is the phrase of status 503, not the body `down`.
        Assert.Equal("Configuration Failed: Service Unavailable", text.Value);
        Assert.All(buttons, b => Assert.False(b.Interactable));
        Assert.Equal("http://127.0.0.1:1/old", Params.BaseURL.OriginalString);
        Assert.Equal("http://127.0.0.1:1/old-accounts", Params.BaseZRKURL.OriginalString);
    }

    [Fact]
    public async Task Without_any_answer_the_presenter_fails_and_leaves_the_view_alone()
    {
        // With a closed port there is no response at all. Unlike an error status, which reaches
        // the view as a message, this surfaces as a faulted task.
        BuildSettings.Current.BalancerOrigin = FakeAddress.ClosedPort();
        var view = new RecordingView();
        var presenter = new ConfigurationPresenter();
        presenter.SetView(view);

        var task = await FrameTasks.StartAndWaitAsync(_host, async () => { await presenter.GetConfiguration(); return 0; });

        Assert.True(task.IsFaulted);
        Assert.Empty(view.Calls);
    }

    [Fact]
    public async Task The_service_escapes_its_query_values_and_finds_the_player_by_ip()
    {
        await using var peer = new RawHttpPeer();
        var service = new ConfigurationService(new CapturingLogger());

        await FrameTasks.RunAsync(_host, () => service.GetInitialConfigAsync(new Uri(peer.BaseAddress + "/api"), "37&x=1", "android", "zqv", default));
        var position = await FrameTasks.RunAsync(_host, () => service.GetPlayerPosition(default));

        // Unescaped, the `&` in `37&x=1` would end the version and start a parameter `x`.
        // `Assert.Single` also shows that the position request did not go to this peer.
        Assert.Equal("/api/config/initial?version=37%26x%3D1&platform=android&game=zqv", Assert.Single(peer.Requests).Target);
        Assert.True(position.IsOK);
        Assert.Equal("40.4168,-3.7038", position.Data!.Location);
    }

    private sealed class RecordingView : IConfigurationView
    {
        public List<string> Calls { get; } = [];

        public void ConfigurationSuccess() => Calls.Add("success");

        public void ConfigurationError(string errorMessage) => Calls.Add("error " + errorMessage);
    }
}
