namespace Plotvale.Scripts.Game;

/// <summary>
/// The build's fixed values and the base addresses handed out by the initial configuration.
/// The addresses live for the process; every run of the login scene fills them again.
/// </summary>
public static class Params
{
    public const string LastUpdatedLangagueKey = "KeysLastUpdated";

    public const string Platform = "android";

    public const string GameCode = "zqv";

    public const float MetersToWorld = 0.75f;

    public static readonly int VERSION = 37;

    /// <summary>A new address on every read, so no caller can change what the next one gets.</summary>
    public static Uri BalancerURL => new(BuildSettings.Current.BalancerOrigin.TrimEnd('/') + "/api");

    /// <summary>Empty (a relative, blank address) until the initial configuration sets it.</summary>
    public static Uri BaseURL { get; set; } = Empty();

    public static Uri BaseZRKURL { get; set; } = Empty();

    public static string BaseKeysUrl { get; set; } = "";

    public static string LangagueLastUpdate { get; set; } = "";

    public static string StoreUrl => BuildSettings.Current.StoreUrl;

    public static string GoogleFormUrl => BuildSettings.Current.GoogleFormUrl;

    private static Uri Empty() => new("", UriKind.Relative);
}
