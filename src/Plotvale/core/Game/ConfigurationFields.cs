using System.Reflection;
using System.Text.Json;
using Plotvale.Engine;

namespace Plotvale.Scripts.Game;

/// <summary>
/// The upper-case configuration fields of <see cref="GameData"/>, whose names are the member names of the
/// backend's game configuration, and the overwrite of them from its JSON body.
/// </summary>
internal static class ConfigurationFields
{
    public static readonly IReadOnlyList<FieldInfo> All = typeof(GameData)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => IsConfigurationName(f.Name))
        .ToArray();

    private static readonly Dictionary<string, FieldInfo> ByName = All.ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>
    /// Overwrites the fields named by members of the body, all at once; other members are ignored, fields
    /// without a member keep their value. A body that is no JSON object changes nothing and answers false.
    /// </summary>
    public static bool TryApply(GameData target, string json, out string error)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return false;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the configuration is not a JSON object";
                return false;
            }

            var pending = new Dictionary<FieldInfo, object>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (!ByName.TryGetValue(member.Name, out var field))
                    continue;
                if (TryConvert(member.Value, field.FieldType, out var value))
                    pending[field] = value;
                else
                    Log.Warning($"* GetConfig: {member.Name} kept, {member.Value.ValueKind} is no {field.FieldType.Name}");
            }
            foreach (var (field, value) in pending)
                field.SetValue(target, value);
        }
        error = "";
        return true;
    }

    private static bool IsConfigurationName(string name) =>
        name.Length > 0 && char.IsAsciiLetterUpper(name[0]) && name.All(c => char.IsAsciiLetterUpper(c) || char.IsAsciiDigit(c) || c == '_');

    private static bool TryConvert(JsonElement element, Type type, out object value)
    {
        value = null!;
        if (type == typeof(string))
        {
            // A null text is read as no text, like an empty one.
            if (element.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                return false;
            value = element.GetString() ?? "";
            return true;
        }
        if (element.ValueKind != JsonValueKind.Number)
            return false;
        if (type == typeof(int))
        {
            if (element.TryGetInt32(out var whole))
            {
                value = whole;
                return true;
            }
            // A real for a whole-number field is cut towards zero, as a cast would.
            var real = Math.Truncate(element.GetDouble());
            if (real is < int.MinValue or > int.MaxValue)
                return false;
            value = (int)real;
            return true;
        }
        if (type == typeof(float))
        {
            var single = (float)element.GetDouble();
            if (!float.IsFinite(single))
                return false;
            value = single;
            return true;
        }
        return false;
    }
}
