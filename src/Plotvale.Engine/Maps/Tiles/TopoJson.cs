using System.Text.Json;

namespace Plotvale.Engine.Maps.Tiles;

/// <summary>
/// Reads quantised TopoJSON: arcs are delta-encoded integer points scaled by the transform; a ring
/// lists arc indices, a negative index ~i meaning arc i reversed.
/// </summary>
internal sealed class TopoJson
{
    private TopoJson(List<(double Lon, double Lat)[]> arcs, JsonElement objects)
    {
        Arcs = arcs;
        Objects = objects;
    }

    public List<(double Lon, double Lat)[]> Arcs { get; }

    public JsonElement Objects { get; }

    public static TopoJson Parse(JsonDocument document)
    {
        var root = document.RootElement;
        var transform = root.GetProperty("transform");
        var scale = transform.GetProperty("scale");
        var translate = transform.GetProperty("translate");
        double sx = scale[0].GetDouble(), sy = scale[1].GetDouble();
        double tx = translate[0].GetDouble(), ty = translate[1].GetDouble();

        var arcs = new List<(double, double)[]>();
        foreach (var arc in root.GetProperty("arcs").EnumerateArray())
        {
            var points = new (double, double)[arc.GetArrayLength()];
            long x = 0, y = 0;
            var i = 0;
            foreach (var p in arc.EnumerateArray())
            {
                x += p[0].GetInt64();
                y += p[1].GetInt64();
                points[i++] = (x * sx + tx, y * sy + ty);
            }
            arcs.Add(points);
        }
        return new TopoJson(arcs, root.GetProperty("objects"));
    }

    /// <summary>Joins a ring's arcs; each arc after the first repeats the previous end point, which is dropped.</summary>
    public List<(double Lon, double Lat)> Ring(JsonElement arcIndices)
    {
        var ring = new List<(double, double)>();
        foreach (var index in arcIndices.EnumerateArray())
        {
            var i = index.GetInt32();
            var arc = Arcs[i < 0 ? ~i : i];
            var start = ring.Count == 0 ? 0 : 1;
            for (var k = start; k < arc.Length; k++)
                ring.Add(i < 0 ? arc[arc.Length - 1 - k] : arc[k]);
        }
        return ring;
    }

    /// <summary>The rings of a Polygon or MultiPolygon geometry.</summary>
    public IEnumerable<List<(double Lon, double Lat)>> Rings(JsonElement geometry)
    {
        var type = geometry.GetProperty("type").GetString();
        var arcs = geometry.GetProperty("arcs");
        if (type == "Polygon")
        {
            foreach (var ring in arcs.EnumerateArray())
                yield return Ring(ring);
        }
        else if (type == "MultiPolygon")
        {
            foreach (var polygon in arcs.EnumerateArray())
                foreach (var ring in polygon.EnumerateArray())
                    yield return Ring(ring);
        }
    }

    /// <summary>Arc indices (not reversed) used by each geometry of a collection, for finding shared borders.</summary>
    public static IEnumerable<int> ArcIndices(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            var i = element.GetInt32();
            yield return i < 0 ? ~i : i;
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in element.EnumerateArray())
                foreach (var i in ArcIndices(child))
                    yield return i;
        }
    }
}
