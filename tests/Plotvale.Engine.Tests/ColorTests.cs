/*
 * Pins down colour parsing, formatting, HSV conversion and arithmetic with fixed inputs and
 * expected numbers. Float channels are compared to four decimals in the HSV test, while parsed
 * colours are compared as SkiaSharp bytes. The round-trip tests feed one conversion's result into
 * its inverse, so an error in either direction shows up.
 */
using Plotvale.Engine;
using SkiaSharp;
using Plotvale.Testing;

namespace Plotvale.Engine.Tests;

[Collection(PureTests.Name)]
public class ColorTests
{
    /// <summary>
    /// Short forms double each digit, so the last digit of #F008 becomes 0x88, which is 136. Names
    /// match whatever their case, but hex needs the leading # and digits only. A refused text must
    /// also leave the out colour with all channels zero, alpha included.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", true, 255, 0, 0, 255)]
    [InlineData("#e9ca08", true, 233, 202, 8, 255)]
    [InlineData("#FFF000FF", true, 255, 240, 0, 255)]
    [InlineData("#99FF0080", true, 153, 255, 0, 128)]
    [InlineData("#F00", true, 255, 0, 0, 255)]
    [InlineData("#F008", true, 255, 0, 0, 136)]
    [InlineData("red", true, 255, 0, 0, 255)]
    [InlineData("White", true, 255, 255, 255, 255)]
    [InlineData("FFFFFF", false, 0, 0, 0, 0)]
    [InlineData("#", false, 0, 0, 0, 0)]
    [InlineData("#12345", false, 0, 0, 0, 0)]
    [InlineData("#GG0000", false, 0, 0, 0, 0)]
    [InlineData("# FF000", false, 0, 0, 0, 0)]
    [InlineData("#+FFFFF", false, 0, 0, 0, 0)]
    [InlineData("", false, 0, 0, 0, 0)]
    [InlineData("notacolour", false, 0, 0, 0, 0)]
    public void TryParseHtmlString_cases(string text, bool ok, byte r, byte g, byte b, byte a)
    {
        Assert.Equal(ok, ColorUtility.TryParseHtmlString(text, out var color));
        Assert.Equal(new SKColor(r, g, b, a), color.ToSKColor());
    }

    [Fact]
    public void Html_strings_round_trip()
    {
        Assert.True(ColorUtility.TryParseHtmlString("#12AB34CD", out var c));
        Assert.Equal("12AB34", ColorUtility.ToHtmlStringRGB(c));
        Assert.Equal("12AB34CD", ColorUtility.ToHtmlStringRGBA(c));
        // Channels outside 0 to 1 are clamped before formatting: 2 becomes FF and -1 becomes 00.
        Assert.Equal("FF0000", ColorUtility.ToHtmlStringRGB(new Color(2f, -1f, 0f)));
    }

    /// <summary>
    /// Hue is a fraction of a full turn. For (0.2, 0.4, 0.3) the largest channel is 0.4 and the
    /// spread 0.2, so saturation is 0.2 / 0.4 = 0.5 and hue is (2 + (0.3 - 0.2) / 0.2) / 6 =
    /// 0.4167. Grey has no spread, and its hue is expected as 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2f / 3f, 1f, 1f)]
    [InlineData(1f, 0f, 1f, 5f / 6f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(0.2f, 0.4f, 0.3f, 0.41666667f, 0.5f, 0.4f)]
    public void Hsv_matches_known_values_and_round_trips(float r, float g, float b, float h, float s, float v)
    {
        Color.RGBToHSV(new Color(r, g, b), out var hh, out var ss, out var vv);
        Assert.Equal(h, hh, 4);
        Assert.Equal(s, ss, 4);
        Assert.Equal(v, vv, 4);

        var back = Color.HSVToRGB(hh, ss, vv);
        Assert.Equal(r, back.r, 4);
        Assert.Equal(g, back.g, 4);
        Assert.Equal(b, back.b, 4);
    }

    [Fact]
    public void Lerp_clamps_and_alpha_and_sk_conversion()
    {
        Assert.Equal(Color.white, Color.Lerp(Color.black, Color.white, 2f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.black, Color.white, 0.5f));
        Assert.Equal(0.25f, Color.red.WithAlpha(0.25f).a);
        // 0.25 × 255 is 63.75, so the expected 64 requires rounding, not truncation.
        Assert.Equal(new SKColor(255, 0, 0, 64), Color.red.WithAlpha(0.25f).ToSKColor());
        Assert.Equal(Color.blue, Color.FromSKColor(SKColors.Blue));
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), Color.red * new Color(0.5f, 1f, 1f, 0.5f));
    }
}
