using System.Text.Json;

namespace Plotvale.Scripts.Core;

/// <summary>
/// Reads and writes top-level JSON arrays through an object with the single member "Items",
/// the form the field-based JSON reader understands.
/// </summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Pretty = new() { IncludeFields = true, WriteIndented = true };

    public static string FixJson(string value) => "{\"Items\":" + value + "}";

    public static T[]? FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, Compact)?.Items;

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper<T> { Items = array }, prettyPrint ? Pretty : Compact);

    [Serializable]
    public sealed class Wrapper<T>
    {
        public T[]? Items;
    }
}
