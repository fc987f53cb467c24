using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>One visited UI object with what it inherits from its ancestors.</summary>
internal readonly record struct UiNode(
    GameObject GameObject,
    SKMatrix World,
    float Alpha,
    bool Interactable,
    bool BlocksRaycasts,
    IReadOnlyList<UiClip> Clips);

/// <summary>A mask rectangle (local, y up) and the matrix from its local space to the window.</summary>
internal readonly record struct UiClip(RectangleF Rect, SKMatrix World);

/// <summary>Walks every canvas in draw order: by sorting order, then hierarchy; ancestors before children.</summary>
internal static class UiTree
{
    // The canvases of a world, found again only after objects came, went, moved, showed or hid.
    private static readonly ConditionalWeakTable<World, StrongBox<(long Version, List<Canvas> Canvases)>> Found = new();

    public static List<Canvas> RootCanvases(World world)
    {
        var found = Found.GetOrCreateValue(world);
        var version = LayoutChanges.Version;
        if (found.Value.Canvases is null || found.Value.Version != version)
            found.Value = (version, world.FindObjectsByType<Canvas>());
        var list = found.Value.Canvases.Where(c => !c.IsDestroyed && c.Transform.Parent is null && c.Enabled).ToList();
        // Stable: equal sorting orders keep the hierarchy order.
        return list.Select((c, i) => (c, i)).OrderBy(x => x.c.SortingOrder).ThenBy(x => x.i).Select(x => x.c).ToList();
    }

    /// <summary>Maps canvas units (y up) to window pixels (y down).</summary>
    public static SKMatrix BaseMatrix(in ScreenMapping m) =>
        new(m.Scale, 0, m.OffsetX, 0, -m.Scale, m.OffsetY + m.Reference.Y * m.Scale, 0, 0, 1);

    public static SKMatrix ToSk(in Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);

    /// <summary>
    /// Local (y up) to canvas units, composed step by step in 2-D as drawing and raycasts do,
    /// so a point maps the same way everywhere.
    /// </summary>
    public static SKMatrix CanvasMatrix(Transform t)
    {
        var m = ToSk(t.LocalMatrix);
        for (var p = t.Parent; p is not null; p = p.Parent)
            m = SKMatrix.Concat(ToSk(p.LocalMatrix), m);
        return m;
    }

    /// <summary>Visits the canvas and its active descendants; <paramref name="enter"/> may return false to skip a subtree.</summary>
    public static void Walk(Canvas canvas, SKMatrix baseMatrix, Func<UiNode, bool> enter, Action<UiNode>? leave = null)
    {
        Visit(canvas.Transform, baseMatrix, 1f, true, true, [], enter, leave);
    }

    private static void Visit(Transform t, SKMatrix parent, float alpha, bool interactable, bool blocks, IReadOnlyList<UiClip> clips,
        Func<UiNode, bool> enter, Action<UiNode>? leave)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        var local = t.LocalMatrix;
        var world = SKMatrix.Concat(parent, ToSk(local));

        foreach (var c in go.Components)
        {
            if (c is CanvasGroup g && g.Enabled && !g.IsDestroyed)
            {
                alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                interactable = g.IgnoreParentGroups ? g.Interactable : interactable && g.Interactable;
                blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
            }
        }

        var node = new UiNode(go, world, alpha, interactable, blocks, clips);
        if (!enter(node))
            return;

        var childClips = clips;
        var mask = go.GetComponent<RectMask>();
        if (mask is not null && mask.Enabled && t is RectTransform rt)
        {
            var r = rt.Rect;
            var p = mask.Padding;
            var list = new List<UiClip>(clips.Count + 1);
            list.AddRange(clips);
            list.Add(new UiClip(new RectangleF(r.X + p, r.Y + p, r.Width - 2 * p, r.Height - 2 * p), world));
            childClips = list;
        }

        // A pooled copy: callbacks may change the hierarchy, and a frame should not allocate per node.
        var children = t.Children;
        var count = children.Count;
        if (count > 0)
        {
            var copy = ArrayPool<Transform>.Shared.Rent(count);
            for (var i = 0; i < count; i++)
                copy[i] = children[i];
            try
            {
                for (var i = 0; i < count; i++)
                    Visit(copy[i], world, alpha, interactable, blocks, childClips, enter, leave);
            }
            finally
            {
                Array.Clear(copy, 0, count);
                ArrayPool<Transform>.Shared.Return(copy);
            }
        }
        leave?.Invoke(node);
    }

    /// <summary>True when a window point (y down) falls inside every clip.</summary>
    public static bool InsideClips(IReadOnlyList<UiClip> clips, SKPoint window)
    {
        foreach (var clip in clips)
        {
            if (!clip.World.TryInvert(out var inv))
                return false;
            var p = inv.MapPoint(window);
            if (!clip.Rect.Contains(p.X, p.Y))
                return false;
        }
        return true;
    }
}
