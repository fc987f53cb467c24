namespace Plotvale.Engine.Rendering;

public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>Origins for <see cref="SpriteDrawSettings.FillOrigin"/>, per fill method.</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1;                                  // horizontal
    public const int Bottom = 0, Top = 1;                                  // vertical
    public const int BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3; // radial 90
    public const int Radial180Bottom = 0, Radial180Left = 1, Radial180Top = 2, Radial180Right = 3;
    public const int Radial360Bottom = 0, Radial360Right = 1, Radial360Top = 2, Radial360Left = 3;
}

/// <summary>Two colours multiplied over the drawn shape, top to bottom.</summary>
public readonly record struct VerticalGradient(Color Top, Color Bottom);

/// <summary>How an image widget draws its sprite (or a plain shape when it has none).</summary>
public sealed record SpriteDrawSettings
{
    public ImageType Type { get; init; }
    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; init; } = Color.white;
    public bool PreserveAspect { get; init; }
    public bool FillCenter { get; init; } = true;
    public FillMethod FillMethod { get; init; } = FillMethod.Radial360;
    public float FillAmount { get; init; } = 1f;
    public int FillOrigin { get; init; }
    public bool FillClockwise { get; init; } = true;
    /// <summary>Larger values draw nine-slice borders smaller.</summary>
    public float PixelsPerUnitMultiplier { get; init; } = 1f;
    public VerticalGradient? Gradient { get; init; }
    /// <summary>Corner radius of the plain shape drawn when there is no sprite.</summary>
    public float CornerRadius { get; init; }
}
