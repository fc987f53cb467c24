using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Video;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.core.Video;

public sealed class VideoManagerTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly BuildSettings _settings = BuildSettings.Current;
    private LoopbackFileServer _server = null!;
    private VideoManager _manager = null!;

    public async Task InitializeAsync()
    {
        _server = await LoopbackFileServer.StartAsync();
        BuildSettings.Current = new BuildSettings { SponsorVideo0Url = _server.BaseUrl + "/v0.mp4", SponsorVideo1Url = _server.BaseUrl + "/v1.mp4" };
        _manager = VideoManager.Create(new GameObject("Canvas").Transform);
        _host.Step();
    }

    public async Task DisposeAsync()
    {
        BuildSettings.Current = _settings;
        await _server.DisposeAsync();
        _host.Dispose();
    }

    [Fact]
    public async Task A_video_is_downloaded_once_then_played_from_the_data_folder()
    {
        _server.Files["/v1.mp4"] = [1, 2, 3];
        _manager.PickVideo = () => 1;
        _manager.PlayVideo();
        Assert.True(_manager.IsPlaying);
        Assert.True(_manager.panel!.ActiveSelf);
        await _host.StepUntilAsync(() => File.Exists(VideoManager.LocalPath(1)), FrameTasks.Timeout);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(VideoManager.LocalPath(1)));

        _host.StepSeconds(VideoManager.PosterSeconds + 0.5);
        Assert.False(_manager.IsPlaying);
        Assert.False(_manager.panel.ActiveSelf);

        _manager.PlayVideo();
        _host.Step();
        Assert.True(_manager.IsPlaying);
        Assert.Single(_server.Requested);
        _manager.closeButton!.OnClick.Invoke();
        Assert.False(_manager.IsPlaying);
    }

    [Fact]
    public async Task A_failed_download_closes_the_panel_and_leaves_nothing()
    {
        _manager.PickVideo = () => 0;
        _manager.PlayVideo();
        await _host.StepUntilAsync(() => !_manager.IsPlaying, FrameTasks.Timeout);
        Assert.False(_manager.panel!.ActiveSelf);
        Assert.False(File.Exists(VideoManager.LocalPath(0)));
        Assert.Equal(["/v0.mp4"], _server.Requested);
    }
}
