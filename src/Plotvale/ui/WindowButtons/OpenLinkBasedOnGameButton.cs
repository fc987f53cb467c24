namespace Plotvale.Scripts.UI.WindowButtons;

/// <summary>A link button whose link is the one configured for this game.</summary>
public sealed class OpenLinkBasedOnGameButton : OpenLinkButton
{
    /// <summary>Links per game code, settings of the deployment.</summary>
    public static IReadOnlyDictionary<string, string> GameLinks { get; set; } = new Dictionary<string, string>();

    /// <summary>The code of this game among its maker's games.</summary>
    public static string GameCode { get; set; } = string.Empty;

    protected override void Awake() => SetUrl();

    public void SetUrl() => url = GameLinks.TryGetValue(GameCode, out var link) ? link : url;
}
