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
        var flat = Map.FlatMarkers.Create(-3.7038 - 0.0012, 40.4162, Texture(new SKColor(20, 20, 230)), "Property_1");
        flat.Rotation = Map.Camera.Heading;
        _f.Host.StepFrames(20);

        Assert.True(Map.TryLonLatToScreen(standing.Position.Longitude, standing.Position.Latitude, out var foot));
        var inPicture = _f.ToWindow(foot + new Vector2(0, 20));
        Assert.Equal(new SKColor(230, 20, 20), _f.Host.GetPixel((int)inPicture.X, (int)inPicture.Y));

        Assert.True(Map.TryLonLatToScreen(flat.Position.Longitude, flat.Position.Latitude, out var onGround));
        var inFlat = _f.ToWindow(onGround);
        Assert.Equal(new SKColor(20, 20, 230), _f.Host.GetPixel((int)inFlat.X, (int)inFlat.Y));

        // The ground around is the town, drawn from tiles rather than the plain backdrop.
        var corner = _f.Host.GetPixel(10, _f.Host.Height - 10);
        Assert.NotEqual(MapStyle.Land, corner);
    }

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
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture2D.Decode(data.AsSpan())!;
    }
}
