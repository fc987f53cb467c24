using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;

namespace Plotvale.Tests.Support;

/// <summary>A player's taps on elements: only once the element can take one.</summary>
public static class Taps
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>True when a tap on the middle of <paramref name="target"/> reaches it now: shown, interactable and uncovered.</summary>
    public static bool CanTap(this HeadlessHost host, Component target)
    {
        if (!target.GameObject.ActiveInHierarchy || target is Selectable { Interactable: false })
            return false;
        var hits = host.Events.RaycastAll(host.CanvasToWindow(Middle(target)));
        return hits.Count > 0 && hits[0].Interactable && hits[0].GameObject.Transform.IsChildOf(target.Transform);
    }

    /// <summary>Steps until <paramref name="target"/> can be tapped and stands still (a window has ended its opening), then taps it.</summary>
    public static void Tap(this HeadlessHost host, Component target)
    {
        (Vector3, Vector3)? before = null;
        Assert.True(host.StepUntil(() =>
        {
            var c = target.Transform.GetWorldCorners();
            var still = before == (c[0], c[2]);
            before = (c[0], c[2]);
            return still && host.CanTap(target);
        }, Timeout), $"{target.GameObject.Name} could not be tapped: {Covering(host, target)}");
        host.Click(Middle(target));
    }

    // What a failed tap would have reached instead, so the failure says what stood in the way.
    private static string Covering(HeadlessHost host, Component target)
    {
        if (!target.GameObject.ActiveInHierarchy)
            return "hidden";
        if (target is Selectable { Interactable: false })
            return "not interactable";
        var hits = host.Events.RaycastAll(host.CanvasToWindow(Middle(target)));
        return hits.Count == 0 ? "nothing under it" : "covered by " + string.Join(" / ", Path(hits[0].GameObject.Transform));
    }

    private static IEnumerable<string> Path(Transform? t)
    {
        var names = new List<string>();
        for (; t is not null; t = t.Parent)
            names.Insert(0, t.GameObject.Name);
        return names;
    }

    /// <summary>The middle of an element, in canvas points.</summary>
    public static Vector2 Middle(Component target)
    {
        var c = target.Transform.GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }
}
