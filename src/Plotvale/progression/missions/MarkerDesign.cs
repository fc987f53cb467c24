namespace Plotvale.Scripts.UI.Miscellaneous.Missions;

public enum IconImage
{
    StartUp = 0,
    Entrepreneur = 1,
    SmallAndMedium = 2,
    SmallCorporation = 3,
    BigCorporation = 4,
    GlobalEmpire = 5,
}

public enum Pattern
{
    Cross = 0,
    Triangle = 1,
    Squares = 2,
    Circle = 3,
}

public enum Frame
{
    Smooth = 0,
    Gem = 1,
}

/// <summary>How a section's marker is drawn; the colour strings are kept as the backend sent them.</summary>
public struct MarkerDesign
{
    public IconImage icon;
    public Pattern pattern;
    public Frame frame;
    public bool shine;
    public string? patternColor;
    public string? shineColor;
    public string? frameColor;
}
