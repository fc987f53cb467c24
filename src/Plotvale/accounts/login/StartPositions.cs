using Plotvale.Engine;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Accounts.Login;

/// <summary>
/// The start positions of a new player: one per equal angular sector around the player, jittered inside
/// its sector, 0.0008 to 0.001 degrees away. Angles run from north (latitude) towards east (longitude).
/// </summary>
public static class StartPositions
{
    public const float MinSectorFraction = 0.7f;
    public const float MinRadiusFraction = 0.8f;
    public const float MaxRadiusDegrees = 0.001f;

    /// <summary>The jitter's source when a caller gives none; tests that record pictures seed it, players keep it unset.</summary>
    public static Random? Draws { get; set; }

    public static PlayerPosition[] Around(PlayerPosition player, int count, Random? random = null)
    {
        if (count <= 0)
            return [];
        random ??= Draws ?? Random.Shared;
        var step = 6.2831855f / count;
        var positions = new PlayerPosition[count];
        for (var i = 0; i < count; i++)
        {
            var a = Draw(random, MinSectorFraction);
            var r = Draw(random, MinRadiusFraction);
            Log.Info("Player [" + i + " ]  Long: " + player.Longitude + " | Lat: " + player.Latitude);
            var angle = step * (i + a);
            var distance = r * MaxRadiusDegrees;
            // Single precision for the offsets, as the backend's start points were always placed.
            var longitude = player.Longitude + distance * MathF.Sin(angle);
            var latitude = player.Latitude + distance * MathF.Cos(angle);
            positions[i] = new PlayerPosition(latitude, longitude);
        }
        return positions;
    }

    private static float Draw(Random random, float min) => min + (float)random.NextDouble() * (1f - min);
}
