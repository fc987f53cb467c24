/*
 * Renders the map through a headless host and checks single pixels and the renderer's counters.
 * The pixel tests place markers in plain colours, step the host until they are drawn, project a
 * marker's position to the screen and read the colour there. The counter tests first let the map
 * settle, then check which work a still map, a moved marker and a turned camera cause. Screen
 * points have y up and window pixels y down, so each point passes through the fixture's ToWindow
 * before it is read.
 */
using System.Numerics;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Maps;

public sealed class MapRenderingTests : IDisposable
{
    private readonly MapFixture _f = new(render: true);

    public void Dispose() => _f.Dispose();

    private MapView Map => _f.Map;

    [Fact]
    public void Tiles_are_drawn_once_while_they_stay_in_view()
    {
        // The condition steps the host itself, so that it can compare the count before and after
        // one frame. The map has settled once a frame adds no tile.
        Assert.True(_f.Host.StepUntil(() =>
        {
            var before = Map.Tiles.RenderedCount;
            _f.Host.Step();
            return Map.Tiles.RenderedCount == before;
        }, maxFrames: 120));
        var settled = Map.Tiles.RenderedCount;

        _f.Host.StepFrames(30);
        Assert.Equal(settled, Map.Tiles.RenderedCount);

        // A small turn shows a little new ground; the tiles still in view are not drawn again.
        Map.Camera.Heading = 4f;
        _f.Host.StepFrames(10);
        var turned = Map.Tiles.RenderedCount;
        // If 40 tiles were drawn at first, the turn may add at most 19. Redrawing the whole view
        // would at least double the count.
        Assert.True(turned - settled < settled / 2, $"{turned - settled} tiles redrawn of {settled}");
        _f.Host.StepFrames(10);
        Assert.Equal(turned, Map.Tiles.RenderedCount);
    }

    [Fact]
    public void The_ground_pictures_and_flat_markers_show_where_the_camera_puts_them()
    {
        Map.Camera.Tilt = 50f;
        Map.Camera.Heading = 30f;
        var standing = Map.Markers3D.Create(-3.7038, 40.4172, new Template("Branch", parent =>
        {
            var go = new GameObject("Branch", parent);
            var b = go.AddComponent<MapBillboard>();
            b.Sprite = Solid(new SKColor(230, 20, 20), 64);
            b.Size = 140f;
            b.Shadow = false;
            return go;
        }));
        // Lies west and south of the standing marker, so that each can be sampled by itself.
        var flat = Map.FlatMarkers.Create(-3.7038 - 0.0012, 40.4162, Texture(new SKColor(20, 20, 230)), "Property_1");
        // Turns the flat picture along with the camera's heading.
        flat.Rotation = Map.Camera.Heading;
        _f.Host.StepFrames(20);

        Assert.True(Map.TryLonLatToScreen(standing.Position.Longitude, standing.Position.Latitude, out var foot));
        // The marker's position is the foot of its picture. A point 20 units higher is well inside
        // a picture of size 140.
        var inPicture = _f.ToWindow(foot + new Vector2(0, 20));
        Assert.Equal(new SKColor(230, 20, 20), _f.Host.GetPixel((int)inPicture.X, (int)inPicture.Y).ToSKColor());

        Assert.True(Map.TryLonLatToScreen(flat.Position.Longitude, flat.Position.Latitude, out var onGround));
        var inFlat = _f.ToWindow(onGround);
        Assert.Equal(new SKColor(20, 20, 230), _f.Host.GetPixel((int)inFlat.X, (int)inFlat.Y).ToSKColor());

        // The ground around is the town, drawn from tiles rather than the plain backdrop.
        var corner = _f.Host.GetPixel(10, _f.Host.Height - 10).ToSKColor();
        Assert.NotEqual(MapStyle.Land, corner);
    }

    [Fact]
    public void A_still_map_is_laid_once_and_laid_again_when_a_marker_moves_or_the_camera_turns()
    {
        var centre = Map.Position;
        var blue = new SKColor(20, 20, 230);
        var flat = Map.FlatMarkers.Create(centre.Longitude, centre.Latitude, Texture(blue), "Property_1");
        // Until every tile is drawn and the first still frame has redrawn the ground smoothly.
        Assert.True(_f.Host.StepUntil(() =>
        {
            var before = Map.Renderer?.GroundDrawn;
            _f.Host.Step();
            return Map.Renderer?.GroundDrawn == before;
        }, maxFrames: 240));
        var renderer = Map.Renderer!;
        // Composed counts how often the markers were laid over the ground, GroundDrawn how often
        // the ground itself was drawn. Both must stand still while nothing changes.
        var (laid, ground) = (renderer.Composed, renderer.GroundDrawn);
        _f.Host.StepFrames(10);
        Assert.Equal((laid, ground), (renderer.Composed, renderer.GroundDrawn));

        Assert.Equal(blue, Pixel(flat));
        // Moves the marker far enough east to uncover the centre, where the blue must be gone
        // after the next frame.
        flat.SetPosition(centre.Longitude + 0.0008, centre.Latitude);
        _f.Host.Step();
        // A moved marker costs one new laying and leaves the ground alone.
        Assert.Equal((laid + 1, ground), (renderer.Composed, renderer.GroundDrawn));
        Assert.Equal(blue, Pixel(flat));
        var (x, y) = PointOf(centre);
        Assert.NotEqual(blue, _f.Host.GetPixel(x, y).ToSKColor());
        _f.Host.StepFrames(5);
        Assert.Equal(laid + 1, renderer.Composed);

        Map.Camera.Heading = 12f;
        _f.Host.Step();
        // A turn changes the view of the ground itself, so it has to be drawn again, and once is
        // enough for one step.
        Assert.Equal(ground + 1, renderer.GroundDrawn);
        Assert.Equal(blue, Pixel(flat));
    }

    /// <summary>
    /// Projects with the camera as it is now. After a change the host must be stepped first, or the
    /// pixel read belongs to the earlier picture. A point that cannot be projected fails the test
    /// here.
    /// </summary>
    private (int X, int Y) PointOf(GeoPoint point)
    {
        Assert.True(Map.TryLonLatToScreen(point.Longitude, point.Latitude, out var screen));
        var window = _f.ToWindow(screen);
        return ((int)window.X, (int)window.Y);
    }

    private SKColor Pixel(FlatMarker marker)
    {
        var (x, y) = PointOf(marker.Position);
        return _f.Host.GetPixel(x, y).ToSKColor();
    }

    [Theory]
    [InlineData(0, 0.00002, false)] // same order, farther: hidden behind the big one
    [InlineData(0, -0.00002, true)] // same order, nearer: in front
    [InlineData(1, 0.00002, true)] // a higher order is in front even when farther
    public void Standing_markers_draw_by_order_then_nearest_last(int smallOrder, double smallDeltaLat, bool smallShows)
    {
        var centre = Map.Position;
        // The big red picture stands at the centre and the small green one almost on the same
        // spot, so they overlap and the order of drawing decides which one shows.
        Map.Markers3D.Create(centre.Longitude, centre.Latitude, Picture(new SKColor(230, 20, 20), 220f));
        var small = Map.Markers3D.Create(centre.Longitude, centre.Latitude + smallDeltaLat, Picture(new SKColor(20, 200, 20), 60f));
        small.SortingOrder = smallOrder;
        _f.Host.StepFrames(10);

        Assert.True(Map.TryLonLatToScreen(small.Position.Longitude, small.Position.Latitude, out var foot));
        // Ten units above the foot lies inside both pictures, so the colour there tells which was
        // drawn last.
        var inSmall = _f.ToWindow(foot + new Vector2(0, 10));
        var expected = smallShows ? new SKColor(20, 200, 20) : new SKColor(230, 20, 20);
        Assert.Equal(expected, _f.Host.GetPixel((int)inSmall.X, (int)inSmall.Y).ToSKColor());
    }

    /// <summary>
    /// A plain picture without a shadow, so that a sampled pixel can be compared with one exact
    /// colour.
    /// </summary>
    private static Template Picture(SKColor colour, float size) => new("Picture", parent =>
    {
        var go = new GameObject("Picture", parent);
        var b = go.AddComponent<MapBillboard>();
        b.Sprite = Solid(colour, 64);
        b.Size = size;
        b.Shadow = false;
        return go;
    });

    private static Sprite Solid(SKColor colour, int size)
    {
        using var bitmap = new SKBitmap(size, size);
        bitmap.Erase(colour);
        return Sprite.FromBitmap(bitmap);
    }

    private static Texture2D Texture(SKColor colour)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        surface.Canvas.Clear(colour);
        using var image = surface.Snapshot();
        // PNG is lossless, so the decoded texture keeps the exact colour the tests compare with.
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture2D.Decode(data.AsSpan())!;
    }
}
