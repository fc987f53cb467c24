namespace Plotvale.Engine.UI;

/// <summary>
/// Counts the changes that can move a layout: a size, an anchor, a text, a sprite, a layout setting, an object
/// shown, hidden, added, moved or gone. A frame's layout runs only after such a change (and again while its own
/// placements keep moving things), so a still or scrolling screen lays nothing out. What a layout sets while it
/// runs is its output, not a change.
/// </summary>
internal static class LayoutChanges
{
    private static long _version;
    private static long _hierarchy;

    [ThreadStatic]
    private static int t_laying;

    [ThreadStatic]
    private static bool t_moved;

    public static long Version => Interlocked.Read(ref _version);

    /// <summary>Counts only changes to which objects exist, where they hang and in what order.</summary>
    public static long Hierarchy => Interlocked.Read(ref _hierarchy);

    /// <summary>Something a layout reads has changed.</summary>
    public static void Note()
    {
        if (t_laying > 0)
            t_moved = true;
        else
            Interlocked.Increment(ref _version);
    }

    /// <summary>Sets a layout input, noting a change when the value differs.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Note();
    }

    /// <summary>The tree itself changed: which objects or components there are, their parents or their order.</summary>
    public static void NoteHierarchy()
    {
        Interlocked.Increment(ref _hierarchy);
        Interlocked.Increment(ref _version);
    }

    /// <summary>Runs a layout pass; true when it moved or resized anything.</summary>
    public static bool Lay(Action pass)
    {
        var outer = t_moved;
        t_moved = false;
        t_laying++;
        try
        {
            pass();
            return t_moved;
        }
        finally
        {
            t_laying--;
            t_moved = outer || t_moved;
        }
    }
}
