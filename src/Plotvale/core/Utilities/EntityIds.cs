namespace Plotvale.Scripts.Core.Utilities;

/// <summary>The backend's record ids: 24 hexadecimal digits. Ids from outside text are checked before they reach a request.</summary>
public static class EntityIds
{
    public const int Length = 24;

    public static bool IsValid(string? id) => id is { Length: Length } && id.All(char.IsAsciiHexDigit);
}
