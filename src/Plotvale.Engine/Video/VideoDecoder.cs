using System.Diagnostics;
using System.Globalization;
using System.Threading.Channels;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Video;

/// <summary>
/// Decodes a local video file into frames off the frame thread: ffprobe reads its size and rate, then ffmpeg
/// writes raw pictures into a pipe, and each becomes a texture in a small queue the player takes from.
/// Both programs get an argument list (no shell) and only the file protocol, so the path is read as a file
/// and nothing else. Decoding waits while the queue is full, so it runs a few frames ahead, never the whole video.
/// </summary>
public sealed class VideoDecoder : IDisposable
{
    private readonly Channel<VideoFrame> _frames;
    private readonly CancellationTokenSource _stop = new();
    private readonly Process _process;
    private readonly Queue<string> _errors = new();
    private int _disposed;

    private VideoDecoder(Process process, VideoStreamInfo info, int width, int height, int bufferFrames)
    {
        _process = process;
        Info = info;
        Width = width;
        Height = height;
        _frames = Channel.CreateBounded<VideoFrame>(new BoundedChannelOptions(bufferFrames)
        {
            SingleReader = true,
            SingleWriter = true,
            FullMode = BoundedChannelFullMode.Wait,
        });
    }

    public VideoStreamInfo Info { get; }

    /// <summary>The size of the frames handed out (the video's own, or scaled down to the options' box).</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Frames decoded and not yet taken.</summary>
    public int Buffered => _frames.Reader.Count;

    /// <summary>True once the last frame was taken (or decoding failed and the queue ran empty).</summary>
    public bool IsFinished => _frames.Reader.Completion.IsCompleted;

    /// <summary>Why decoding stopped early; null while it runs and after a whole video.</summary>
    public string? Error { get; private set; }

    public bool TryPeek(out VideoFrame frame) => _frames.Reader.TryPeek(out frame!);

    public bool TryTake(out VideoFrame frame) => _frames.Reader.TryRead(out frame!);

    /// <summary>Reads the file's stream and starts decoding; throws when the file is not a video the tools can read.</summary>
    public static async Task<VideoDecoder> OpenAsync(VideoTools tools, string path, VideoDecoderOptions? options = null, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(tools);
        ArgumentException.ThrowIfNullOrEmpty(path);
        options ??= new VideoDecoderOptions();
        if (!Path.IsPathFullyQualified(path))
            throw new ArgumentException("A video is read from a full path.", nameof(path));
        if (!File.Exists(path))
            throw new FileNotFoundException("No video file.", path);

        var input = "file:" + path;
        using var probeTime = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        probeTime.CancelAfter(options.ProbeTimeout);
        var probe = await RunToEndAsync(tools.FfprobePath,
            ["-v", "error", "-protocol_whitelist", "file", "-select_streams", "v:0",
             "-show_entries", "stream=width,height,avg_frame_rate,r_frame_rate,duration:format=duration", "-of", "json", input],
            probeTime.Token).ConfigureAwait(false);
        if (probe.ExitCode != 0)
            throw new InvalidDataException("ffprobe could not read the video: " + FirstLine(probe.Error));
        var info = VideoStreamInfo.Parse(probe.Output);

        var scale = Math.Min(1d, Math.Min(options.MaxWidth / (double)info.Width, options.MaxHeight / (double)info.Height));
        var width = Math.Max(1, (int)Math.Round(info.Width * scale));
        var height = Math.Max(1, (int)Math.Round(info.Height * scale));
        cancellation.ThrowIfCancellationRequested();
        // A constant rate out, so frame n is due at n / rate; the picture in the window's own pixel layout.
        var process = Start(tools.FfmpegPath,
            ["-nostdin", "-v", "error", "-protocol_whitelist", "file", "-i", input, "-an", "-sn", "-dn",
             "-vf", "fps=" + info.RateText + ",scale=" + width.ToString(CultureInfo.InvariantCulture) + ":" + height.ToString(CultureInfo.InvariantCulture),
             "-f", "rawvideo", "-pix_fmt", "bgra", "pipe:1"]);
        var decoder = new VideoDecoder(process, info, width, height, Math.Max(1, options.BufferFrames));
        decoder.Run();
        return decoder;
    }

    private void Run()
    {
        _ = Task.Run(() => CollectErrorsAsync(_stop.Token));
        _ = Task.Run(() => DecodeAsync(_stop.Token));
    }

    private async Task DecodeAsync(CancellationToken stop)
    {
        Exception? failure = null;
        var index = 0;
        try
        {
            var info = PixelFormat.Info(Width, Height);
            var buffer = new byte[info.BytesSize];
            var output = _process.StandardOutput.BaseStream;
            while (true)
            {
                var read = await output.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, stop).ConfigureAwait(false);
                if (read < buffer.Length)
                    break;
                var image = SKImage.FromPixelCopy(info, buffer) ?? throw new InvalidOperationException("A frame could not be made into a picture.");
                var frame = new VideoFrame(index, index / Info.FrameRate, new Texture2D(image));
                try
                {
                    await _frames.Writer.WriteAsync(frame, stop).ConfigureAwait(false);
                }
                catch
                {
                    frame.Dispose();
                    throw;
                }
                index++;
            }
            await _process.WaitForExitAsync(stop).ConfigureAwait(false);
            if (_process.ExitCode != 0 && index == 0)
                failure = new InvalidDataException("ffmpeg stopped with code " + _process.ExitCode + ": " + LastErrors());
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
        }
        catch (Exception ex)
        {
            failure = ex;
        }
        if (failure is not null)
            Error = failure.Message;
        _frames.Writer.TryComplete();
        if (stop.IsCancellationRequested)
            Drain();
        _process.Dispose();
    }

    private async Task CollectErrorsAsync(CancellationToken stop)
    {
        try
        {
            while (await _process.StandardError.ReadLineAsync(stop).ConfigureAwait(false) is { } line)
            {
                lock (_errors)
                {
                    _errors.Enqueue(line);
                    if (_errors.Count > 8)
                        _errors.Dequeue();
                }
            }
        }
        catch (Exception ex) when (ex is OperationCanceledException or IOException or ObjectDisposedException)
        {
        }
    }

    private string LastErrors()
    {
        lock (_errors)
            return _errors.Count == 0 ? "no message" : string.Join(" / ", _errors);
    }

    /// <summary>Stops decoding: the program is ended and the frames not taken are freed.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
            return;
        _stop.Cancel();
        try
        {
            if (!_process.HasExited)
                _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended by itself meanwhile.
        }
        _frames.Writer.TryComplete();
        Drain();
    }

    private void Drain()
    {
        while (_frames.Reader.TryRead(out var frame))
            frame.Dispose();
    }

    private static Process Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException(program + " did not start.");
    }

    private static async Task<(int ExitCode, string Output, string Error)> RunToEndAsync(string program, IReadOnlyList<string> arguments, CancellationToken cancellation)
    {
        using var process = Start(program, arguments);
        try
        {
            var output = process.StandardOutput.ReadToEndAsync(cancellation);
            var error = process.StandardError.ReadToEndAsync(cancellation);
            await process.WaitForExitAsync(cancellation).ConfigureAwait(false);
            return (process.ExitCode, await output.ConfigureAwait(false), await error.ConfigureAwait(false));
        }
        catch (OperationCanceledException)
        {
            if (!process.HasExited)
                process.Kill();
            throw;
        }
    }

    private static string FirstLine(string text)
    {
        var line = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        return string.IsNullOrEmpty(line) ? "no message" : line;
    }
}
