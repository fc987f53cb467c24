/*
 * Keeps the destinations in a fixed in-memory list and finds one by its exact id.
 */
namespace Plotvale.LocalBackend.World;

/// <summary>The satellite's destinations. Names are localisation keys; points are [longitude, latitude].</summary>
internal static class GlobalLandmarks
{
    public sealed record Landmark(string Id, string Name, double Longitude, double Latitude, string CountryCode);

    /// <summary>
    /// Longitude comes before latitude, and both are doubles, so a swapped pair still compiles.
    /// Madrid is -3.7038, 40.4168: west and south are negative.
    /// </summary>
    public static IReadOnlyList<Landmark> All { get; } =
    [
        new("61436fa1dadac475c5bde501", "landmark_madrid", -3.7038, 40.4168, "ES"),
        new("61436fa1dadac475c5bde502", "landmark_paris", 2.2945, 48.8584, "FR"),
        new("61436fa1dadac475c5bde503", "landmark_london", -0.1246, 51.5007, "GB"),
        new("61436fa1dadac475c5bde504", "landmark_rome", 12.4922, 41.8902, "IT"),
        new("61436fa1dadac475c5bde505", "landmark_newyork", -74.0445, 40.6892, "US"),
        new("61436fa1dadac475c5bde506", "landmark_tokyo", 139.7454, 35.6586, "JP"),
        new("61436fa1dadac475c5bde507", "landmark_seoul", 126.9882, 37.5512, "KR"),
        new("61436fa1dadac475c5bde508", "landmark_rio", -43.2105, -22.9519, "BR"),
    ];

    /// <summary>
    /// A null or unknown id matches no entry and gives null, so callers must handle a missing
    /// landmark.
    /// </summary>
    public static Landmark? Find(string? id) => All.FirstOrDefault(l => l.Id == id);
}
