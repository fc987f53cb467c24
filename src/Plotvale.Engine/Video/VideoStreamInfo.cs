using System.Globalization;
using System.Text.Json;

namespace Plotvale.Engine.Video;

/// <summary>
/// The first video stream of a file as ffprobe reports it: its size, its frame rate as a fraction, and how
/// long it runs (0 when the file does not say).
/// </summary>
public sealed record VideoStreamInfo(int Width, int Height, int RateNumerator, int RateDenominator, double Duration)
{
    public double FrameRate => RateNumerator / (double)RateDenominator;

    /// <summary>The rate as ffmpeg's filters write it, "30000/1001".</summary>
    public string RateText => RateNumerator.ToString(CultureInfo.InvariantCulture) + "/" + RateDenominator.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads ffprobe's JSON (<c>-show_entries stream=width,height,avg_frame_rate,r_frame_rate:format=duration -of json</c>).</summary>
    public static VideoStreamInfo Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (!root.TryGetProperty("streams", out var streams) || streams.ValueKind != JsonValueKind.Array || streams.GetArrayLength() == 0)
            throw new InvalidDataException("The file holds no video stream.");
        var stream = streams[0];
        var width = stream.TryGetProperty("width", out var w) && w.TryGetInt32(out var wv) ? wv : 0;
        var height = stream.TryGetProperty("height", out var h) && h.TryGetInt32(out var hv) ? hv : 0;
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
            throw new InvalidDataException($"The video's size {width}x{height} cannot be shown.");
        // The average rate is the one frames are spaced by; a stream that does not know it gives "0/0".
        if (!TryRate(stream, "avg_frame_rate", out var numerator, out var denominator)
            && !TryRate(stream, "r_frame_rate", out numerator, out denominator))
            throw new InvalidDataException("The video has no frame rate.");
        var duration = Seconds(stream) ?? (root.TryGetProperty("format", out var format) ? Seconds(format) : null) ?? 0d;
        return new VideoStreamInfo(width, height, numerator, denominator, duration);
    }

    private static bool TryRate(JsonElement stream, string name, out int numerator, out int denominator)
    {
        numerator = denominator = 0;
        if (!stream.TryGetProperty(name, out var value) || value.GetString() is not { } text)
            return false;
        var parts = text.Split('/');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out numerator)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out denominator)
            && numerator > 0 && denominator > 0 && numerator / (double)denominator <= 240;
    }

    private static double? Seconds(JsonElement element) =>
        element.TryGetProperty("duration", out var value) && value.GetString() is { } text
            && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0
            ? seconds
            : null;
}
