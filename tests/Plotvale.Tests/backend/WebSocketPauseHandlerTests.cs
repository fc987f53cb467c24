/*
 * Checks the time-limited pause that WebSocketPauseHandler puts on a WebSocketAPI, by stepping the
 * clock of a headless host and reading the paused flag from GetStatus. The API gets its locator
 * and is initialised before the handler reaches it through the Client delegate. The private Holder
 * stands for whoever asked for the pause; the handler tells holders apart by instance.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.WebSocket;
using Plotvale.Scripts.Managers;

namespace Plotvale.Tests.Backend;

public sealed class WebSocketPauseHandlerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly WebSocketAPI _api;
    private readonly WebSocketPauseHandler _handler;
    private readonly Holder _window = new();

    public WebSocketPauseHandlerTests()
    {
        _api = new GameObject("api").AddComponent<WebSocketAPI>();
        _api.Locator = new ServiceLocator();
        _api.Init();
        _handler = new GameObject("pauses").AddComponent<WebSocketPauseHandler>();
        _handler.Client = () => _api;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_holder_renewing_every_four_seconds_keeps_the_pause_and_loses_it_five_seconds_after_the_last_renewal()
    {
        _handler.Pause(true, _window);
        // Each gap of 4 s is under the five-second limit, yet the pause lasts 12 s in all, which
        // only works if KeepPause restarts the count.
        for (var i = 0; i < 3; i++)
        {
            _host.StepSeconds(4);
            Assert.True(_api.GetStatus().paused);
            _handler.KeepPause(_window);
        }

        // Counted from the renewal at 12 s, the pause still holds at 4.9 s and is gone at 5.1 s.
        _host.StepSeconds(4.9);
        Assert.True(_api.GetStatus().paused);
        _host.StepSeconds(0.2);
        Assert.False(_api.GetStatus().paused);
    }

    [Fact]
    public void Taking_a_held_pause_again_does_not_renew_it_and_strangers_cannot_renew_or_release_it()
    {
        var stranger = new Holder();
        _handler.Pause(true, _window);
        _host.StepSeconds(4);

        _handler.Pause(true, _window);
        _handler.KeepPause(stranger);
        _handler.Pause(false, stranger);
        Assert.True(_api.GetStatus().paused);

        // This is 4 + 1.1 = 5.1 s after the first Pause, so a renewal by one of the calls above
        // would still show as paused.
        _host.StepSeconds(1.1);
        Assert.False(_api.GetStatus().paused);
    }

    [Fact]
    public void The_status_lights_follow_the_pause_and_the_connection()
    {
        var lights = new GameObject("lights").AddComponent<WebSocketStatusTest>();
        lights.Client = () => _api;
        lights.connected = new GameObject("connected").AddComponent<Text>();
        lights.paused = new GameObject("paused").AddComponent<Text>();

        _handler.Pause(true, _window);
        // The lights copy the status during a step; nothing here has connected the API, so
        // connected must be red while paused is green.
        _host.Step();

        Assert.Equal(Color.red, lights.connected.Color);
        Assert.Equal(Color.green, lights.paused.Color);
        Assert.True(lights.status.paused);
    }

    private sealed class Holder : IWebSocketPause;
}
