/*
 * Checks the shape and opacity of the shared sprites by reading their pixels, and the size order
 * of the text styles.
 */
using Plotvale.Engine.Rendering;

namespace Plotvale.Tests.ui.Styles;

public class UiStylesTests
{
    [Fact]
    public void The_games_sprites_are_nine_slices_with_an_opaque_body_except_the_track()
    {
        var sprites = new[] { UiStyles.Panel, UiStyles.PrimaryButton, UiStyles.SecondaryButton, UiStyles.BadgeCircle, UiStyles.ProgressTrack, UiStyles.ProgressFill };
        foreach (var sprite in sprites)
        {
            var b = sprite.Border;
            // Left plus right and bottom plus top must stay below the sprite's size, or no middle
            // would be left to stretch.
            Assert.True(b.X + b.Z < sprite.Width && b.Y + b.W < sprite.Height);
            var pixels = sprite.GetPixels();
            Assert.True(pixels[0].a < 0.15f, "the corner should be rounded off");
            // Rows are stored one after another. With a W of 10 and a width of 32, this is row 12,
            // column 16, index 400: just inside the border, in the middle column.
            var body = pixels[((int)b.W + 2) * sprite.Width + sprite.Width / 2];
            var (low, high) = sprite == UiStyles.ProgressTrack ? (0.25f, 0.5f) : (0.97f, 1f);
            Assert.InRange(body.a, low, high);
        }

        Assert.True(UiStyles.Title.FontSize > UiStyles.Body.FontSize && UiStyles.Body.FontSize > UiStyles.Caption.FontSize);
    }
}
