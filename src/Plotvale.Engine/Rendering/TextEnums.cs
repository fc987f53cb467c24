namespace Plotvale.Engine.Rendering;

public enum HorizontalTextAlignment
{
    Left,
    Center,
    Right,
    /// <summary>Stretches the spaces of every wrapped line; a paragraph's last line stays left.</summary>
    Justified,
}

public enum VerticalTextAlignment
{
    Top,
    Middle,
    Bottom,
}

public enum TextOverflowMode
{
    /// <summary>Everything is drawn, spilling outside the rect.</summary>
    Overflow,
    /// <summary>Lines that do not fit the height are dropped; the rest is clipped to the rect.</summary>
    Truncate,
    /// <summary>As truncate, but the last shown line (or a too-long unwrapped line) ends in "…".</summary>
    Ellipsis,
}
