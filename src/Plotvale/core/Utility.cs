namespace Plotvale.Scripts.Core;

public static class Utility
{
    /// <summary>No notched-display layout in this build.</summary>
    public static bool IsIphoneX() => false;
}
