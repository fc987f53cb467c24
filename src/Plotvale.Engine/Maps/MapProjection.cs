using System.Numerics;
using SkiaSharp;

namespace Plotvale.Engine.Maps;

/// <summary>
/// One frame's perspective camera over the ground plane. World space is x east, y up, z north in
/// scene units; view space is the map's rectangle, origin top-left, y down.
/// </summary>
public sealed class MapProjection
{
    public const float DefaultFieldOfView = 60f;

    /// <summary>Points nearer than this fraction of the eye distance count as behind the camera.</summary>
    private const float NearFraction = 0.02f;

    public MapProjection(float width, float height, Vector3 target, float tiltDegrees, float headingDegrees, float eyeDistance,
        float fieldOfViewDegrees = DefaultFieldOfView)
    {
        Width = Math.Max(1f, width);
        Height = Math.Max(1f, height);
        Target = target;
        EyeDistance = Math.Max(1e-3f, eyeDistance);
        var p = tiltDegrees * MathF.PI / 180f;
        var h = headingDegrees * MathF.PI / 180f;
        var (sp, cp) = MathF.SinCos(p);
        var (sh, ch) = MathF.SinCos(h);
        Forward = new Vector3(sh * cp, -sp, ch * cp);
        Right = new Vector3(ch, 0f, -sh);
        Up = new Vector3(sh * sp, cp, ch * sp);
        Eye = target - Forward * EyeDistance;
        Focal = Height / 2f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        Near = EyeDistance * NearFraction;
    }

    public float Width { get; }
    public float Height { get; }
    public Vector3 Target { get; }
    public Vector3 Eye { get; }
    public Vector3 Forward { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public float EyeDistance { get; }

    /// <summary>View units per world unit at depth 1.</summary>
    public float Focal { get; }

    public float Near { get; }

    /// <summary>Maps a ground point (x, z) to view space, perspective included; built on demand, the ground rasterizer walks rows instead.</summary>
    internal SKMatrix GroundMatrix => BuildGroundMatrix();

    /// <summary>Depth along the view direction; positive in front of the camera.</summary>
    public float Depth(Vector3 world) => Vector3.Dot(world - Eye, Forward);

    /// <summary>View units per world unit at a depth.</summary>
    public float ScaleAt(float depth) => Focal / depth;

    /// <summary>Projects a world point; false when it lies behind the camera.</summary>
    public bool WorldToView(Vector3 world, out Vector2 view, out float depth)
    {
        var d = world - Eye;
        depth = Vector3.Dot(d, Forward);
        if (depth < Near)
        {
            view = default;
            return false;
        }
        var s = Focal / depth;
        view = new Vector2(Width / 2f + Vector3.Dot(d, Right) * s, Height / 2f - Vector3.Dot(d, Up) * s);
        return true;
    }

    /// <summary>The ground point under a view point; false above the horizon.</summary>
    public bool ViewToGround(Vector2 view, out Vector3 ground)
    {
        var dir = Forward + Right * ((view.X - Width / 2f) / Focal) - Up * ((view.Y - Height / 2f) / Focal);
        if (dir.Y >= -1e-6f)
        {
            ground = default;
            return false;
        }
        var t = -Eye.Y / dir.Y;
        ground = Eye + dir * t;
        ground.Y = 0f;
        return true;
    }

    /// <summary>The view y of the horizon (negative when it lies above the view).</summary>
    public float HorizonY => Height / 2f - Focal * (-Forward.Y) / MathF.Max(1e-6f, new Vector2(Forward.X, Forward.Z).Length());

    /// <summary>True when a world point falls inside the view.</summary>
    public bool IsVisible(Vector3 world, float marginView = 0f) =>
        WorldToView(world, out var v, out _)
        && v.X >= -marginView && v.X <= Width + marginView && v.Y >= -marginView && v.Y <= Height + marginView;

    private SKMatrix BuildGroundMatrix()
    {
        // Each output row is a linear form of the offset from the eye; the ground has y = 0.
        var rx = Right * Focal + Forward * (Width / 2f);
        var ry = -Up * Focal + Forward * (Height / 2f);
        var rw = Forward;
        float C(Vector3 r) => -Vector3.Dot(r, Eye);
        var m = new SKMatrix(rx.X, rx.Z, C(rx), ry.X, ry.Z, C(ry), rw.X, rw.Z, C(rw));
        var w = m.Persp2;
        return Math.Abs(w) > 1e-9f
            ? new SKMatrix(m.ScaleX / w, m.SkewX / w, m.TransX / w, m.SkewY / w, m.ScaleY / w, m.TransY / w, m.Persp0 / w, m.Persp1 / w, 1f)
            : m;
    }
}
