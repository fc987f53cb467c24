using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plotvale.Scripts.UI.EnumExtentions;

public static class ExtensionMethods
{
    /// <summary>The value after this one in ascending order, wrapping to the first.</summary>
    public static T Next<T>(this T value) where T : struct, Enum => Step(value, +1);

    /// <summary>The value before this one in ascending order, wrapping to the last.</summary>
    public static T Previous<T>(this T value) where T : struct, Enum => Step(value, -1);

    /// <summary>The node's text, or none when it is missing or empty.</summary>
    public static string? ToStr(this JsonNode? node)
    {
        var text = node switch
        {
            JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
            JsonValue v => v.ToJsonString(),
            _ => null,
        };
        return string.IsNullOrEmpty(text) ? null : text;
    }

    private static T Step<T>(T value, int by) where T : struct, Enum
    {
        var values = EnumOrder<T>.Values;
        var index = Array.IndexOf(values, value);
        return values[((index + by) % values.Length + values.Length) % values.Length];
    }

    private static class EnumOrder<T> where T : struct, Enum
    {
        // Aliases share a number and count once.
        public static readonly T[] Values = Enum.GetValues<T>().Distinct().Order().ToArray();
    }
}
