/*
 * Runs VideoManager from download to closed panel on a headless host, with a loopback server in
 * place of the sponsor video addresses. Setup swaps the static BuildSettings.Current before it
 * creates the manager, and teardown puts the saved settings back. Each test fixes the choice
 * through PickVideo, decides what the server holds, calls PlayVideo and steps frames until the
 * panel closes or a file appears. The two tests marked FfmpegFact need a real decoder, while the
 * other two do not.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Video;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.core.Video;

public sealed class VideoManagerTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    /// <summary>
    /// Captured when the test class is constructed, which is before InitializeAsync replaces the
    /// shared settings.
    /// </summary>
    private readonly BuildSettings _settings = BuildSettings.Current;
    private readonly LogCapture _info = new(LogLevel.Info);
    private readonly LogCapture _warnings = new(LogLevel.Warning);
    private LoopbackFileServer _server = null!;
    private VideoManager _manager = null!;

    public async Task InitializeAsync()
    {
        _server = await LoopbackFileServer.StartAsync();
        // The server has to be started first, because its base address is part of both video
        // addresses.
        BuildSettings.Current = new BuildSettings { SponsorVideo0Url = _server.BaseUrl + "/v0.mp4", SponsorVideo1Url = _server.BaseUrl + "/v1.mp4" };
        _manager = VideoManager.Create(new GameObject("Canvas").Transform);
        _host.Step();
    }

    public async Task DisposeAsync()
    {
        // The manager stops while the host and the server still exist, and the shared settings are
        // restored before either of them goes.
        _manager.Stop();
        _info.Dispose();
        _warnings.Dispose();
        BuildSettings.Current = _settings;
        await _server.DisposeAsync();
        _host.Dispose();
    }

    /// <summary>One of the two videos the local backend serves.</summary>
    private static byte[] SponsorVideo(int index)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder to the one holding the solution file, since the
        // videos are read from the source tree. Without such a folder dir ends as null and the
        // next statement throws.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Plotvale.slnx")))
            dir = dir.Parent;
        return File.ReadAllBytes(Path.Combine(dir!.FullName, "src", "Plotvale.LocalBackend", "Media", $"sponsor-video{index}.mp4"));
    }

    [Fact]
    public async Task Without_a_decoder_the_downloaded_video_shows_its_poster_and_is_played_from_the_data_folder_next_time()
    {
        // Removing the tools forces the path without a decoder, even on a machine that has ffmpeg.
        // The three bytes served below are therefore never decoded.
        _manager.videoPlayer!.Tools = null;
        _server.Files["/v1.mp4"] = [1, 2, 3];
        _manager.PickVideo = () => 1;
        _manager.PlayVideo();
        Assert.True(_manager.IsPlaying);
        Assert.True(_manager.panel!.ActiveSelf);
        await _host.StepUntilAsync(() => File.Exists(VideoManager.LocalPath(1)), FrameTasks.Timeout);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(VideoManager.LocalPath(1)));
        _host.Step();
        Assert.Contains(_info.Messages, m => m.StartsWith("No video decoder on this machine (ffmpeg", StringComparison.Ordinal));

        // Half a second beyond the poster time, so the panel must have closed by itself.
        _host.StepSeconds(VideoManager.PosterSeconds + 0.5);
        Assert.False(_manager.IsPlaying);
        Assert.False(_manager.panel.ActiveSelf);

        _manager.PlayVideo();
        _host.Step();
        Assert.True(_manager.IsPlaying);
        // Still one request after two plays, so the second play used the file saved by the first.
        Assert.Single(_server.Requested);
        _manager.closeButton!.OnClick.Invoke();
        Assert.False(_manager.IsPlaying);
    }

    [Fact]
    public async Task A_failed_download_closes_the_panel_and_leaves_nothing()
    {
        // The server has no file for /v0.mp4, so the request reaches it and fails.
        _manager.PickVideo = () => 0;
        _manager.PlayVideo();
        await _host.StepUntilAsync(() => !_manager.IsPlaying, FrameTasks.Timeout);
        Assert.False(_manager.panel!.ActiveSelf);
        Assert.False(File.Exists(VideoManager.LocalPath(0)));
        Assert.Equal(["/v0.mp4"], _server.Requested);
    }

    [FfmpegFact]
    public void The_sponsor_video_plays_every_frame_on_frame_time_then_the_panel_closes()
    {
        _server.Files["/v0.mp4"] = SponsorVideo(0);
        _manager.PickVideo = () => 0;
        _manager.PlayVideo();
        var player = _manager.videoPlayer!;
        // Frames step with zero game time here, so waiting for the download and the decoder uses
        // up none of the video. The second condition ends the wait early if the manager gives up.
        Assert.True(_host.StepUntil(() => player.IsPlaying || !_manager.IsPlaying, FrameTasks.Timeout, dt: 0f), "the video never started");
        Assert.False(_manager.spinner!.ActiveSelf);

        var seen = new HashSet<int>();
        Assert.True(_host.StepUntil(() =>
        {
            // Sampled on every check, the set absorbs a frame seen twice, while a skipped frame
            // leaves a gap in the range compared below. Negative indexes are filtered out there.
            seen.Add(player.FrameIndex);
            return !_manager.IsPlaying;
        }, FrameTasks.Timeout), "the video never ended");
        // Four seconds at 24 frames a second, each shown, then the panel closes by itself.
        Assert.Equal(Enumerable.Range(0, 96), seen.Where(i => i >= 0).Order());
        Assert.False(_manager.panel!.ActiveSelf);
        Assert.Contains("Video ended", _info.Messages);
        Assert.DoesNotContain(_warnings.Messages, m => m.StartsWith("The video could not be played", StringComparison.Ordinal));
    }

    [FfmpegFact]
    public void A_download_that_does_not_decode_is_dropped_so_the_next_play_fetches_it_again()
    {
        _server.Files["/v1.mp4"] = [1, 2, 3];
        _manager.PickVideo = () => 1;
        _manager.PlayVideo();
        Assert.True(_host.StepUntil(() => !_manager.IsPlaying, FrameTasks.Timeout), "the panel stayed open");
        // A damaged file left here would be picked up by the next play instead of a new download.
        Assert.False(File.Exists(VideoManager.LocalPath(1)));
        Assert.Contains(_warnings.Messages, m => m.StartsWith("The video could not be played: ", StringComparison.Ordinal));
    }
}
