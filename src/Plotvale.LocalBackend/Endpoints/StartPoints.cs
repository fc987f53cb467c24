using System.Text.Json;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The "points" of a creation body: [[longitude, latitude], ...], a missing coordinate as null.</summary>
internal static class StartPoints
{
    private const int MaxPoints = 16;

    /// <summary>The points re-written as compact JSON, or null when the member is not of that shape.</summary>
    public static string? Normalize(JsonElement? points)
    {
        if (points is null || points.Value.ValueKind == JsonValueKind.Null)
            return "[]";
        if (points.Value.ValueKind != JsonValueKind.Array || points.Value.GetArrayLength() > MaxPoints)
            return null;

        var normalized = new List<double?[]>();
        foreach (var point in points.Value.EnumerateArray())
        {
            if (point.ValueKind != JsonValueKind.Array || point.GetArrayLength() != 2)
                return null;
            var longitude = Coordinate(point[0], 180);
            var latitude = Coordinate(point[1], 90);
            if (longitude is double.NaN || latitude is double.NaN)
                return null;
            normalized.Add([longitude, latitude]);
        }
        return JsonSerializer.Serialize(normalized, JsonDefaults.Options);
    }

    /// <summary>The normalized points that have both coordinates, as (longitude, latitude).</summary>
    public static List<(double Longitude, double Latitude)> Complete(string normalized)
    {
        using var parsed = JsonDocument.Parse(normalized);
        return parsed.RootElement.EnumerateArray()
            .Where(p => p[0].ValueKind == JsonValueKind.Number && p[1].ValueKind == JsonValueKind.Number)
            .Select(p => (p[0].GetDouble(), p[1].GetDouble()))
            .ToList();
    }

    // NaN marks a value that is neither null nor a number in range.
    private static double? Coordinate(JsonElement value, double bound) => value.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.Number when Math.Abs(value.GetDouble()) <= bound => value.GetDouble(),
        _ => double.NaN,
    };
}
