/*
 * Checks how textures are overlaid, recoloured and dyed, using tiny single-colour textures whose
 * results can be worked out by hand. Each test passes the result through Read and compares float
 * channels, usually on pixel 0 because the inputs are uniform. Channels that went through 8-bit
 * values or blending are compared with a tolerance, held by the nested comparer.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Tools.RenderingTool;

namespace Plotvale.Tests.Map.Tools;

public class TextureCompounderTests
{
    private static Texture2D Texture(int width, int height, Color color) =>
        Texture2D.FromPixels(width, height, Enumerable.Repeat(color, width * height).ToArray());

    private static Color Rgba(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    [Fact]
    public void Half_transparent_over_half_transparent_sums_alphas_and_over_transparent_copies()
    {
        var behind = Texture(2, 2, Rgba(255, 0, 0, 128));
        var ahead = Texture(2, 2, Rgba(0, 0, 255, 128));

        var mixed = TextureCompounder.Read(TextureCompounder.OverlapTexture(behind, ahead))[0];
        var copied = TextureCompounder.Read(TextureCompounder.OverlapTexture(Texture(2, 2, Color.clear), ahead))[0];

        // Alphas add up here: 128/255 + 128/255 is about 1.004, which matches 1 at two decimals.
        // Ordinary "over" blending would give about 0.75 and fail.
        Assert.Equal(1f, mixed.a, 2);
        Assert.Equal((0.5f, 0.5f), (mixed.r, mixed.b), new ToleranceComparer());
        Assert.Equal((0f, 1f, 128 / 255f), (copied.r, copied.b, copied.a), new ToleranceComparer());
    }

    [Fact]
    public void A_smaller_texture_lies_over_the_bottom_left_corner()
    {
        var pixels = TextureCompounder.Read(TextureCompounder.OverlapTexture(Texture(2, 2, Color.white), Texture(1, 1, Color.black)));

        // The black pixel comes out at index 2, the left pixel of the second row, so Read lists
        // the top row first.
        Assert.Equal([1f, 1f, 0f, 1f], pixels.Select(p => p.r));
    }

    [Fact]
    public void Replace_and_dye_keep_alpha_and_leave_transparent_pixels()
    {
        var gray = Texture(1, 1, Rgba(100, 100, 100, 60));

        var replaced = TextureCompounder.Read(TextureCompounder.ReplaceColor(gray, Color.white))[0];
        var dyed = TextureCompounder.Read(TextureCompounder.DyeTexture(Texture(1, 1, Color.black), Color.white))[0];
        var clear = TextureCompounder.Read(TextureCompounder.ReplaceColor(Texture(1, 1, Color.clear), Color.white))[0];

        Assert.Equal((1f, 60 / 255f), (replaced.r, replaced.a), new ToleranceComparer());
        // Black dyed white reads 0.5, halfway between the two, whereas ReplaceColor above gives
        // the new colour in full.
        Assert.Equal((0.5f, 1f), (dyed.g, dyed.a), new ToleranceComparer());
        Assert.Equal(0f, clear.a);
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>, IEqualityComparer<(float, float, float)>
    {
        /// <summary>
        /// One 8-bit step is about 0.004, so values up to two steps apart still match.
        /// </summary>
        private static bool Near(float a, float b) => Math.Abs(a - b) < 0.01f;

        public bool Equals((float, float) x, (float, float) y) => Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2);

        public bool Equals((float, float, float) x, (float, float, float) y) =>
            Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2) && Near(x.Item3, y.Item3);

        /// <summary>
        /// Values that count as near must share a hash code, and a constant guarantees that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;

        public int GetHashCode((float, float, float) obj) => 0;
    }
}
