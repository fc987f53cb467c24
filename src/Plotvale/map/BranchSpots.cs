using System.Numerics;
using Plotvale.Engine;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>Which spots on the map count as one: boxes around a longitude-latitude centre.</summary>
public static class BranchSpots
{
    /// <summary>Lower bounds strict, upper bounds inclusive.</summary>
    public static bool CheckInRange(Vector2 point, double[] center, double range) =>
        CheckInRange(new double[] { point.X, point.Y }, center, range);

    public static bool CheckInRange(double[] point, double[] center, double range)
    {
        ArgumentNullException.ThrowIfNull(point);
        ArgumentNullException.ThrowIfNull(center);
        return center[0] - range < point[0] && point[0] <= center[0] + range
            && center[1] - range < point[1] && point[1] <= center[1] + range;
    }

    /// <summary>The index clamped into the array; −1 when there is no array.</summary>
    public static int GetValidIndex<T>(int indexToTry, T[]? templates)
    {
        if (templates is null)
        {
            Log.Error("Impossible to get valid index, because gameObjects array is null");
            return -1;
        }
        if (indexToTry < 0)
            return 0;
        return indexToTry < templates.Length ? indexToTry : templates.Length - 1;
    }
}
