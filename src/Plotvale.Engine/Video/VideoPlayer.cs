using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Video;

/// <summary>
/// Plays a local video file on a <see cref="RawImage"/>: <see cref="Prepare"/> opens it off the frame thread and
/// raises <see cref="PrepareCompleted"/>, <see cref="Play"/> shows its frames as frame time passes, and
/// <see cref="EndReached"/> follows the last one. Playback follows the engine's frame time, not the wall clock;
/// when decoding falls behind, the picture holds rather than skipping frames.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    // Frame times are fractions; a frame due within this much of now is shown now.
    private const double Slack = 1e-6;

    private Task<VideoDecoder>? _opening;
    private CancellationTokenSource? _cancelOpening;
    private VideoDecoder? _decoder;
    private Texture2D? _texture;
    private double _position;
    private bool _playWhenPrepared;

    /// <summary>The file played: a full path on this machine.</summary>
    public string? Url { get; set; }

    /// <summary>Where the frames are drawn; the player sets its texture.</summary>
    public RawImage? TargetImage { get; set; }

    /// <summary>The programs that decode; null plays nothing (<see cref="Prepare"/> reports why).</summary>
    public VideoTools? Tools { get; set; } = VideoTools.Default;

    public VideoDecoderOptions Options { get; set; } = new();

    public bool IsPrepared => _decoder is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds of the video played.</summary>
    public double PlaybackTime => _position;

    /// <summary>The frame on screen, -1 before the first.</summary>
    public int FrameIndex { get; private set; } = -1;

    /// <summary>The picture of <see cref="FrameIndex"/>.</summary>
    public Texture2D? Texture => _texture;

    public VideoStreamInfo? Info => _decoder?.Info;

    public int BufferedFrames => _decoder?.Buffered ?? 0;

    public event Action<VideoPlayer>? PrepareCompleted;

    public event Action<VideoPlayer>? EndReached;

    /// <summary>The video could not be opened or decoded; the text says why.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>Opens <see cref="Url"/> without waiting for it; a player already open starts over.</summary>
    public void Prepare()
    {
        Stop();
        if (Tools is null)
        {
            ErrorReceived?.Invoke(this, VideoTools.MissingReason);
            return;
        }
        if (string.IsNullOrEmpty(Url))
        {
            ErrorReceived?.Invoke(this, "No video file was given");
            return;
        }
        var tools = Tools;
        var path = Url;
        var options = Options;
        _cancelOpening = new CancellationTokenSource();
        var cancel = _cancelOpening.Token;
        // Starting the programs takes a while too: none of it on the frame thread.
        _opening = Task.Run(() => VideoDecoder.OpenAsync(tools, path, options, cancel), cancel);
    }

    /// <summary>Plays from where it stands; before it is prepared, as soon as it is.</summary>
    public void Play()
    {
        if (_decoder is null)
        {
            _playWhenPrepared = _opening is not null;
            return;
        }
        IsPlaying = true;
    }

    public void Pause()
    {
        IsPlaying = false;
        _playWhenPrepared = false;
    }

    /// <summary>Ends playback and decoding and frees the pictures; nothing is raised.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _playWhenPrepared = false;
        if (_opening is { IsCompleted: false } opening)
        {
            _cancelOpening?.Cancel();
            _ = CloseWhenOpenedAsync(opening);
        }
        _opening = null;
        _cancelOpening?.Dispose();
        _cancelOpening = null;
        _decoder?.Dispose();
        _decoder = null;
        _position = 0;
        FrameIndex = -1;
        Show(null);
    }

    protected override void Update()
    {
        if (_opening is { IsCompleted: true } opening)
            Opened(opening);
        if (!IsPlaying || _decoder is not { } decoder)
            return;

        _position += Engine.Time.UnscaledDeltaTime;
        var frameLength = 1d / decoder.Info.FrameRate;
        ShowDueFrames(decoder);
        if (decoder.TryPeek(out _))
            return;
        if (!decoder.IsFinished)
        {
            // Decoding is behind: hold on the frame shown until the next one is in.
            _position = Math.Min(_position, (FrameIndex + 1) * frameLength);
            return;
        }
        if (decoder.Error is { } error)
        {
            Stop();
            ErrorReceived?.Invoke(this, error);
            return;
        }
        if (_position + Slack >= (FrameIndex + 1) * frameLength)
        {
            IsPlaying = false;
            EndReached?.Invoke(this);
        }
    }

    private void Opened(Task<VideoDecoder> opening)
    {
        _opening = null;
        _cancelOpening?.Dispose();
        _cancelOpening = null;
        if (!opening.IsCompletedSuccessfully)
        {
            _playWhenPrepared = false;
            var reason = opening.Exception?.GetBaseException().Message ?? "The video could not be opened";
            ErrorReceived?.Invoke(this, reason);
            return;
        }
        _decoder = opening.CompletedResult();
        _position = 0;
        FrameIndex = -1;
        PrepareCompleted?.Invoke(this);
        if (_playWhenPrepared && _decoder is not null)
            IsPlaying = true;
        _playWhenPrepared = false;
    }

    private void ShowDueFrames(VideoDecoder decoder)
    {
        VideoFrame? due = null;
        while (decoder.TryPeek(out var next) && next.Time <= _position + Slack)
        {
            decoder.TryTake(out next);
            // A long frame step can pass several frames: only the latest is shown.
            due?.Dispose();
            due = next;
        }
        if (due is null)
            return;
        FrameIndex = due.Index;
        Show(due.Texture);
    }

    private void Show(Texture2D? texture)
    {
        var previous = _texture;
        _texture = texture;
        if (TargetImage is not null)
            TargetImage.Texture = texture;
        if (previous is not null && !ReferenceEquals(previous, texture))
            previous.Dispose();
    }

    private static async Task CloseWhenOpenedAsync(Task<VideoDecoder> opening)
    {
        try
        {
            (await opening.ConfigureAwait(false)).Dispose();
        }
        catch (Exception ex) when (ex is OperationCanceledException or IOException or InvalidDataException or InvalidOperationException
            or System.ComponentModel.Win32Exception or ArgumentException)
        {
            // Cancelled or failed: nothing was left open.
        }
    }

    protected override void OnDestroy() => Stop();
}
