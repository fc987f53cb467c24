/*
 * Keeps the preferences in memory as an ordinal dictionary of kind and text, filled once by the
 * constructor through Load. Setters and deletes touch only that dictionary and raise _dirty;
 * nothing reaches the disk until Save is called. Getters answer only when the stored kind matches
 * the one asked for. Save and Load share one JSON layout, so a change to how a kind is written
 * must be made in both.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plotvale.Engine.Storage;

/// <summary>
/// The stored preferences: typed key-value pairs kept in one file readable only by the user
/// (it holds the account token). A file that cannot be read is logged and treated as empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    public PreferenceStore(string path)
    {
        FilePath = path;
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// A key of another kind yields the default, with no conversion: after SetFloat("x", 2f),
    /// GetInt("x") returns defaultValue.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? int.Parse(e.Text, CultureInfo.InvariantCulture) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? float.Parse(e.Text, CultureInfo.InvariantCulture) : defaultValue;

    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, value ?? string.Empty));

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// "R" gives text that parses back to the same float, so a value survives saving and loading
    /// unchanged.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, value.ToString("R", CultureInfo.InvariantCulture)));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Writes the file when anything changed since the last save.</summary>
    public void Save()
    {
        if (!_dirty)
            return;
        var root = new JsonObject();
        // Sorting by key makes the file's text depend on its contents alone, not on the order in
        // which keys were set.
        foreach (var (key, entry) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            // Floats are wrapped in an object because a bare 2 would load as an int: 2f is written
            // as {"float": 2} and comes back as a float.
            root[key] = entry.Kind switch
            {
                Kind.Int => JsonValue.Create(int.Parse(entry.Text, CultureInfo.InvariantCulture)),
                Kind.Float => new JsonObject { ["float"] = float.Parse(entry.Text, CultureInfo.InvariantCulture) },
                _ => JsonValue.Create(entry.Text),
            };
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            // Cleared only after the write succeeds, so a failed save is tried again at the next
            // call.
            _dirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {FilePath}: {ex.Message}");
        }
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Record equality compares kind and text, so storing the same value again causes no write,
        // while replacing the string "1" with the int 1 does.
        if (_values.TryGetValue(key, out var old) && old == entry)
            return;
        _values[key] = entry;
        _dirty = true;
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(FilePath));
            if (node is not JsonObject obj)
                throw new JsonException("the top level is not an object");
            foreach (var (key, value) in obj)
            {
                // Values matching no case, such as true, null or 1.5 outside a wrapper, are
                // skipped without failing the load. Entries go straight into _values, bypassing
                // Set, so loading does not mark the store dirty.
                switch (value)
                {
                    case JsonValue v when v.TryGetValue(out string? s):
                        _values[key] = new Entry(Kind.String, s);
                        break;
                    case JsonValue v when v.TryGetValue(out int i):
                        _values[key] = new Entry(Kind.Int, i.ToString(CultureInfo.InvariantCulture));
                        break;
                    case JsonObject o when o["float"] is JsonValue f && f.TryGetValue(out float x):
                        _values[key] = new Entry(Kind.Float, x.ToString("R", CultureInfo.InvariantCulture));
                        break;
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Drops entries read before the failure, so the store is never half loaded. _dirty
            // stays false, which leaves the unreadable file in place until a preference changes
            // and Save runs.
            _values.Clear();
            Log.Warning($"Preferences file {FilePath} is unreadable and was ignored: {ex.Message}");
        }
    }

    private enum Kind
    {
        String,
        Int,
        Float,
    }

    private readonly record struct Entry(Kind Kind, string Text);
}
