namespace Plotvale.Scripts.UI.Seams;

/// <summary>Turns a text key into the player's language. Stand-in until the localization manager lands: keys show as they are.</summary>
public static class TextKeys
{
    public static Func<string, string> Resolve { get; set; } = key => key;

    public static string Localize(string? key) => string.IsNullOrEmpty(key) ? string.Empty : Resolve(key);
}
