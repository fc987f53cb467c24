/*
 * Names the ways an image can be drawn and filled; Image.FillOrigin holds an origin as a plain
 * int, so the members' order fixes what each number means.
 */
namespace Plotvale.Engine.UI;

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

/// <summary>Fill origins of <see cref="FillMethod.Horizontal"/> (the value of <see cref="Image.FillOrigin"/>).</summary>
public enum OriginHorizontal
{
    Left,
    Right,
}

public enum OriginVertical
{
    Bottom,
    Top,
}

/// <summary>
/// ImageFill keeps the two low bits before casting, so 5 reads as TopLeft.
/// </summary>
public enum Origin90
{
    BottomLeft,
    TopLeft,
    TopRight,
    BottomRight,
}

public enum Origin180
{
    Bottom,
    Left,
    Top,
    Right,
}

public enum Origin360
{
    Bottom,
    Right,
    Top,
    Left,
}
