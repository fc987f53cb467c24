using System.Numerics;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly RectTransform _parent;

    public RectTransformTests()
    {
        var canvas = Canvas.Create();
        // A 400 x 200 parent centred on the 1080 x 1920 canvas: x 340..740, y 860..1060.
        _parent = new GameObject("parent", canvas.Transform).Transform;
        _parent.SizeDelta = new Vector2(400, 200);
    }

    public void Dispose() => _host.Dispose();

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world lower-left and upper-right corners
    public static TheoryData<float[], float[]> Placements => new()
    {
        // centre anchor and pivot: centred
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50], [490, 935, 590, 985] },
        // lower-left anchor and pivot: offset from the parent's lower-left corner
        { [0, 0, 0, 0, 0, 0, 10, 20, 100, 50], [350, 880, 450, 930] },
        // upper-right anchor and pivot, moved inwards
        { [1, 1, 1, 1, 1, 1, -10, -20, 100, 50], [630, 990, 730, 1040] },
        // stretched with a negative size delta: an inset on every side
        { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40], [350, 880, 730, 1040] },
        // a band along the top, pivot on its top edge
        { [0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 60], [340, 1000, 740, 1060] },
        // half-width stretch from the left pivot, moved right
        { [0.25f, 0.5f, 0.75f, 0.5f, 0, 0.5f, 5, 0, 0, 30], [445, 945, 645, 975] },
        // off-centre pivot with a centre anchor: the pivot sits on the anchor
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.25f, 0.75f, 0, 0, 100, 40], [515, 930, 615, 970] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_and_pivot_place_the_child(float[] a, float[] expected)
    {
        var child = new GameObject("child", _parent).Transform;
        child.AnchorMin = new Vector2(a[0], a[1]);
        child.AnchorMax = new Vector2(a[2], a[3]);
        child.Pivot = new Vector2(a[4], a[5]);
        child.AnchoredPosition = new Vector2(a[6], a[7]);
        child.SizeDelta = new Vector2(a[8], a[9]);

        var c = child.GetWorldCorners();
        AssertNear(new Vector2(expected[0], expected[1]), c[0]);
        AssertNear(new Vector2(expected[2], expected[3]), c[2]);
        AssertNear(new Vector2(expected[0], expected[3]), c[1]);
        Assert.Equal(expected[2] - expected[0], child.Rect.Width, 3);
        Assert.Equal(expected[3] - expected[1], child.Rect.Height, 3);
    }

    [Fact]
    public void Offsets_set_the_corners_against_the_anchors_and_keep_each_other()
    {
        var child = new GameObject("child", _parent).Transform;
        child.AnchorMin = new Vector2(0, 0);
        child.AnchorMax = new Vector2(1, 0.5f);
        child.Pivot = new Vector2(0.3f, 0.8f);
        child.OffsetMin = new Vector2(10, 5);
        child.OffsetMax = new Vector2(-30, 15);

        AssertNear(new Vector2(10, 5), child.OffsetMin);
        AssertNear(new Vector2(-30, 15), child.OffsetMax);
        var c = child.GetWorldCorners();
        AssertNear(new Vector2(350, 865), c[0]);
        AssertNear(new Vector2(710, 975), c[2]);

        // A new pivot keeps the anchored position and size delta, so the rectangle moves.
        child.Pivot = new Vector2(0.5f, 0.5f);
        AssertNear(new Vector2(-40, 10), child.SizeDelta);
        AssertNear(new Vector2(358, 868), child.GetWorldCorners()[0]);
    }

    [Fact]
    public void Scale_and_rotation_turn_about_the_pivot()
    {
        var child = new GameObject("child", _parent).Transform;
        child.AnchorMin = child.AnchorMax = new Vector2(0, 0);
        child.Pivot = Vector2.Zero;
        child.SizeDelta = new Vector2(100, 50);
        child.LocalScale = new Vector3(2, 2, 1);
        AssertNear(new Vector2(540, 960), child.GetWorldCorners()[2]);

        child.LocalScale = Vector3.One;
        child.LocalEulerAngles = new Vector3(0, 0, 90);
        var c = child.GetWorldCorners();
        AssertNear(new Vector2(340, 860), c[0]);
        // the right edge turns up, the top edge turns left
        AssertNear(new Vector2(340, 960), c[3]);
        AssertNear(new Vector2(290, 860), c[1]);
    }

    [Fact]
    public void World_rotation_applies_the_child_turn_before_the_parent_turn()
    {
        _parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new GameObject("child", _parent).Transform;
        child.LocalEulerAngles = new Vector3(90, 0, 0);

        var byMatrix = Vector3.TransformNormal(Vector3.UnitY, child.LocalToWorldMatrix);
        var byRotation = Vector3.Transform(Vector3.UnitY, child.Rotation);
        AssertNear(byMatrix, byRotation);

        child.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        AssertNear(Vector3.Transform(Vector3.UnitY, child.Rotation), Vector3.TransformNormal(Vector3.UnitY, child.LocalToWorldMatrix));
    }

    [Fact]
    public void Inset_from_parent_edge_places_from_the_top_and_left()
    {
        var child = new GameObject("child", _parent).Transform;
        child.Pivot = new Vector2(0.5f, 0.5f);
        child.SetInsetAndSizeFromParentEdge(Edge.Left, 20, 100);
        child.SetInsetAndSizeFromParentEdge(Edge.Top, 30, 40);
        var c = child.GetWorldCorners();
        AssertNear(new Vector2(360, 990), c[0]);
        AssertNear(new Vector2(460, 1030), c[2]);

        child.SetInsetAndSizeFromParentEdge(Edge.Right, 0, 50);
        child.SetInsetAndSizeFromParentEdge(Edge.Bottom, 0, 10);
        AssertNear(new Vector2(690, 860), child.GetWorldCorners()[0]);
    }

    [Theory]
    [InlineData(540, 960, 270, 480, 0, 0)]      // exact fit, half scale: the window centre is the rect centre
    [InlineData(540, 960, 370, 530, 200, 100)]  // the parent's upper-right corner
    [InlineData(640, 960, 320, 480, 0, 0)]      // letterboxed sideways: 50 px bars
    [InlineData(640, 960, 420, 530, 200, 100)]
    public void Screen_points_map_to_local_points(int width, int height, float sx, float sy, float lx, float ly)
    {
        _host.Resize(width, height);
        _host.Step();
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(_parent, new Vector2(sx, sy), out var local));
        AssertNear(new Vector2(lx, ly), local);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(_parent, new Vector2(sx, sy)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(_parent, new Vector2(sx + 10, sy)) && lx == 200);
    }

    [Fact]
    public void Screen_point_lookup_follows_rotation_and_rejects_points_outside()
    {
        _parent.LocalEulerAngles = new Vector3(0, 0, 90);
        // rotated a quarter turn the parent covers x 440..640 on the canvas; at half scale x 220..320 on screen
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(_parent, new Vector2(230, 570)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(_parent, new Vector2(180, 480)));
        RectTransformUtility.ScreenPointToLocalPointInRectangle(_parent, new Vector2(270, 580), out var local);
        AssertNear(new Vector2(200, 0), local);
    }

    private static void AssertNear(Vector2 expected, Vector3 actual) => AssertNear(expected, new Vector2(actual.X, actual.Y));

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"expected {expected}, got {actual}");
    }
}
