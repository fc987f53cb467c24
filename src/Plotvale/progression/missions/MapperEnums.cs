/*
 * Turns text into an enum member, accepting only its exact declared name and throwing
 * FormatException otherwise.
 */
namespace Plotvale.Scripts.Missions.Shared;

public static class MapperEnums
{
    public static T Exact<T>(string? name, string what) where T : struct, Enum
    {
        // Enum.Parse alone would also take numbers such as "3", so the name is checked first.
        if (name is not null && Enum.GetNames<T>().Contains(name, StringComparer.Ordinal))
            return Enum.Parse<T>(name, ignoreCase: false);
        throw new FormatException($"\"{name}\" is not a {typeof(T).Name} ({what}).");
    }
}
