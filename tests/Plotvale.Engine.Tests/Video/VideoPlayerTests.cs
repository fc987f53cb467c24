/*
 * Checks video playback against a short clip of known colours, and the search for the external
 * tools that it needs. Decoding runs beside the frame loop, so the tests wait for it with
 * StepUntil, and pass a frame time of 0 where playback must not advance meanwhile. Playback itself
 * moves only with stepped frame time, which makes the shown frame predictable: time in seconds
 * times 10 gives the index. Errors arrive through an event and are gathered in one list that the
 * tests read.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Engine.Video;

namespace Plotvale.Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    // 48x32 at 10 frames a second: four red frames, four green, four blue.
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Video", "Fixtures", "three-colours.mp4");
    /// <summary>
    /// A generous limit for waits on the decoder; a wait that runs into it fails its test with a
    /// message.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Nothing is drawn, as the tests read colours from the texture of the image and not from the
    /// window.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly string _folder = Directory.CreateTempSubdirectory("plotvale-video").FullName;
    private readonly VideoPlayer _player;
    private readonly RawImage _screen;
    private readonly List<string> _errors = [];

    public VideoPlayerTests()
    {
        var go = new GameObject("Screen");
        _screen = go.AddComponent<RawImage>();
        _player = go.AddComponent<VideoPlayer>();
        _player.TargetImage = _screen;
        _player.ErrorReceived += (_, reason) => _errors.Add(reason);
        _host.Step();
    }

    public void Dispose()
    {
        // Playback ends first, so the player is no longer at work when its host and the folder go.
        _player.Stop();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The colour in the middle of the frame on screen, each channel rounded to 0 or 1.</summary>
    private string Shown()
    {
        // There is no texture before the first frame is shown or after Stop, so callers use this
        // only in between.
        var texture = _screen.Texture;
        Assert.NotNull(texture);
        var c = texture.GetPixels(new PixelRect(texture.Width / 2, texture.Height / 2, 1, 1))[0];
        // The 0.5 threshold absorbs the small colour shifts of video compression. Any mix comes
        // back as the tuple's text, such as (True, True, False), which makes a failed comparison
        // readable.
        return (c.r > 0.5f, c.g > 0.5f, c.b > 0.5f) switch
        {
            (true, false, false) => "red",
            (false, true, false) => "green",
            (false, false, true) => "blue",
            var other => other.ToString(),
        };
    }

    [FfmpegFact]
    public void Frames_follow_frame_time_not_the_wall_clock_and_the_end_comes_once()
    {
        var ends = 0;
        _player.EndReached += _ => ends++;
        _player.Url = Fixture;
        _player.Prepare();
        // An error ends the wait as well, so a failed opening shows its reason in the next
        // assertion and not as a timeout.
        Assert.True(_host.StepUntil(() => _player.IsPrepared || _errors.Count > 0, Patience, dt: 0f), "the video never opened");
        Assert.Empty(_errors);
        Assert.Equal((48, 32, 10d), (_player.Info!.Width, _player.Info.Height, _player.Info.FrameRate));

        // Frames pile up while no frame time passes, and the first one stays on screen.
        _player.Play();
        // Waits until the buffer is full while frame 0 is still shown, which proves that decoding
        // does not depend on playback time.
        Assert.True(_host.StepUntil(() => _player.FrameIndex == 0 && _player.BufferedFrames >= _player.Options.BufferFrames, Patience, dt: 0f),
            "decoding never ran ahead");
        _host.StepFrames(10, dt: 0f);
        Assert.Equal((0, "red"), (_player.FrameIndex, Shown()));

        // 0.35 s is 3.5 frames, so index 3, the last red one. The next step makes it 4.5, so index
        // 4, the first green one. Times in mid-frame keep rounding from changing the index.
        _host.StepSeconds(0.35);
        Assert.Equal((3, "red"), (_player.FrameIndex, Shown()));
        _host.StepSeconds(0.1);
        Assert.Equal((4, "green"), (_player.FrameIndex, Shown()));

        // To the end at 60 frames a second: every frame shows once, in order, none skipped.
        var seen = new List<int> { 4 };
        // The condition also records each new index. A step of 1/60 s is shorter than the 0.1 s a
        // video frame lasts, so every index is seen.
        Assert.True(_host.StepUntil(() =>
        {
            if (_player.FrameIndex != seen[^1])
                seen.Add(_player.FrameIndex);
            return ends > 0;
        }, Patience), "the video never ended");
        // Range takes a start and a count: 4 to 11, the rest of the 12 frames.
        Assert.Equal(Enumerable.Range(4, 8), seen);
        Assert.Equal("blue", Shown());
        // 12 frames last 1.2 s; the margin allows for a few steps of 1/60 s.
        Assert.InRange(_player.PlaybackTime, 1.2, 1.25);
        Assert.False(_player.IsPlaying);
        // Half a second more, in which a repeated end event would show up.
        _host.StepFrames(30);
        Assert.Equal(1, ends);

        _player.Stop();
        Assert.Null(_screen.Texture);
        Assert.Empty(_errors);
    }

    [FfmpegFact]
    public void A_file_that_is_no_video_or_is_missing_reports_why()
    {
        var text = Path.Combine(_folder, "notes.mp4");
        File.WriteAllText(text, "not a video");
        // Three ways to fail: a file with other content, a missing file and a path that is not a
        // full one.
        foreach (var path in new[] { text, Path.Combine(_folder, "absent.mp4"), "relative.mp4" })
        {
            // Cleared for each path, as an error left from the one before would end the wait at
            // once.
            _errors.Clear();
            _player.Url = path;
            _player.Prepare();
            Assert.True(_host.StepUntil(() => _errors.Count > 0, Patience), "no error for " + path);
            Assert.False(_player.IsPrepared);
        }
    }

    [Fact]
    public void Without_the_tools_nothing_is_decoded_and_the_reason_is_given()
    {
        _player.Tools = null;
        _player.Url = Fixture;
        _player.Prepare();
        _player.Play();
        _host.StepFrames(3);
        // One entry only, although both Prepare and Play were called without tools.
        Assert.Equal([VideoTools.MissingReason], _errors);
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void The_tools_are_found_only_as_programs_in_full_path_folders()
    {
        var both = Directory.CreateDirectory(Path.Combine(_folder, "both")).FullName;
        var one = Directory.CreateDirectory(Path.Combine(_folder, "one")).FullName;
        void Program(string folder, string name, bool executable = true)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllText(path, "#!/bin/sh\n");
            // The execute bit exists only on Unix systems, and setting a Unix file mode throws on
            // Windows.
            if (executable && !OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Program(both, "ffmpeg");
        Program(both, "ffprobe");
        Program(one, "ffmpeg");
        Program(one, "ffprobe", executable: false);

        // This folder has both names, but its ffprobe lacks the execute bit, so the pair is
        // incomplete and nothing is returned.
        Assert.Null(VideoTools.Find(one));
        Assert.Null(VideoTools.Find(""));
        // The same folder with both programs, written as a relative path, is not searched.
        Assert.Null(VideoTools.Find(Path.GetRelativePath(Environment.CurrentDirectory, both)));
        var found = VideoTools.Find(one + Path.PathSeparator + both);
        // Each program is the first one on the path; a file without the execute bit is passed over.
        Assert.Equal((Path.Combine(one, "ffmpeg"), Path.Combine(both, "ffprobe")), (found?.FfmpegPath, found?.FfprobePath));
    }
}
