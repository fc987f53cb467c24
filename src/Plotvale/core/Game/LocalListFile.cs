using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Engine.Storage;

namespace Plotvale.Scripts.Game;

/// <summary>Reads and writes one <see cref="ItemList"/> file; every write replaces the file atomically.</summary>
internal static class LocalListFile
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// The list in the file. A missing file gets the empty list written to it; so does one that cannot be
    /// read or parsed, since a damaged list of viewed items is not worth stopping the game for.
    /// </summary>
    public static ItemList Load(string path)
    {
        if (!File.Exists(path))
        {
            var fresh = new ItemList();
            Save(path, fresh);
            return fresh;
        }

        var loaded = TryRead(path, out var problem);
        if (loaded is not null)
            return loaded;

        Log.Warning($"Local list {Path.GetFileName(path)} could not be read and starts empty: {problem}");
        var empty = new ItemList();
        Save(path, empty);
        return empty;
    }

    public static void Save(string path, ItemList list) =>
        AtomicFile.WriteAllText(path, JsonSerializer.Serialize(list, Options));

    private static ItemList? TryRead(string path, out string problem)
    {
        try
        {
            var list = JsonSerializer.Deserialize<ItemList>(File.ReadAllText(path), Options);
            if (list?.itemList is null)
            {
                problem = "no item list";
                return null;
            }
            // A null entry cannot be a member and would only trip the readers.
            list.itemList.RemoveAll(item => item is null);
            problem = "";
            return list;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return null;
        }
    }
}
