using System.Text.Json;

namespace Plotvale.Engine.Maps.Tiles;

/// <summary>
/// Land rings and country borders from the shipped Natural Earth TopoJSON, projected once. Rings
/// crossing the antimeridian are unwrapped and those winding round a pole are closed through it,
/// so that drawing each shape at x − 1, x and x + 1 paints them right on a flat map.
/// </summary>
internal sealed class NaturalEarthData
{
    private static readonly Lazy<NaturalEarthData> _shared = new(() => Load(DefaultPath));

    private NaturalEarthData(List<GeoShape> land, List<GeoShape> borders)
    {
        Land = land;
        Borders = borders;
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "assets", "map", "countries-50m.json");

    public static NaturalEarthData Shared => _shared.Value;

    public List<GeoShape> Land { get; }

    /// <summary>Arcs shared by two countries: land borders, without coastlines.</summary>
    public List<GeoShape> Borders { get; }

    public static NaturalEarthData Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Map data not found at {path}; the offline map draws open water only.");
            return new NaturalEarthData([], []);
        }
        using var stream = File.OpenRead(path);
        using var document = JsonDocument.Parse(stream);
        var topo = TopoJson.Parse(document);

        var land = new List<GeoShape>();
        foreach (var geometry in topo.Objects.GetProperty("land").GetProperty("geometries").EnumerateArray())
            foreach (var ring in topo.Rings(geometry))
                if (ring.Count >= 3)
                    land.Add(ProjectRing(ring));

        var uses = new Dictionary<int, int>();
        foreach (var geometry in topo.Objects.GetProperty("countries").GetProperty("geometries").EnumerateArray())
        {
            if (!geometry.TryGetProperty("arcs", out var arcs))
                continue;
            foreach (var i in TopoJson.ArcIndices(arcs).Distinct())
                uses[i] = uses.GetValueOrDefault(i) + 1;
        }
        var borders = uses.Where(u => u.Value >= 2).OrderBy(u => u.Key)
            .Select(u => ProjectLine(topo.Arcs[u.Key])).Where(s => s is not null).Select(s => s!).ToList();
        return new NaturalEarthData(land, borders);
    }

    private static GeoShape ProjectRing(List<(double Lon, double Lat)> ring)
    {
        var xs = new List<double>(ring.Count + 2);
        var ys = new List<double>(ring.Count + 2);
        Unwrap(ring, xs, ys);
        // A ring whose ends no longer meet after unwrapping goes round a pole: close it along the pole.
        var gap = xs[^1] - xs[0];
        if (Math.Abs(gap) > 0.5)
        {
            var pole = ys.Average() > 0.5 ? 1.0 : 0.0;
            xs.Add(xs[^1]);
            ys.Add(pole);
            xs.Add(xs[0]);
            ys.Add(pole);
        }
        return new GeoShape(xs.ToArray(), ys.ToArray());
    }

    private static GeoShape? ProjectLine((double Lon, double Lat)[] arc)
    {
        if (arc.Length < 2)
            return null;
        var xs = new List<double>(arc.Length);
        var ys = new List<double>(arc.Length);
        Unwrap(arc, xs, ys);
        return new GeoShape(xs.ToArray(), ys.ToArray());
    }

    private static void Unwrap(IReadOnlyList<(double Lon, double Lat)> points, List<double> xs, List<double> ys)
    {
        var offset = 0.0;
        var previous = double.NaN;
        foreach (var (lon, lat) in points)
        {
            var (x, y) = WebMercator.ToNormalized(lon, lat);
            if (!double.IsNaN(previous))
            {
                var step = x + offset - previous;
                if (step > 0.5)
                    offset -= 1.0;
                else if (step < -0.5)
                    offset += 1.0;
            }
            previous = x + offset;
            xs.Add(previous);
            ys.Add(y);
        }
    }
}
