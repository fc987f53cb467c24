using Plotvale.Engine;
using Plotvale.Scripts.Core.Assets;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>
/// Makes the extra fonts available once their bundle is registered; localized texts hold back until then.
/// The engine's font library already falls back per character to the shipped Japanese and Korean faces,
/// so the bundle's fonts only need to be there.
/// </summary>
public sealed class FontsLoader : Behaviour
{
    public const string DefaultBundleName = "fonts";

    public string BundleName { get; set; } = DefaultBundleName;

    /// <summary>Process-wide; never returns to false.</summary>
    public static bool AreFontsAvailable { get; private set; }

    public static event Action? OnFontsLoaded;

    /// <summary>Back to the state of a fresh process, for tests.</summary>
    internal static void Reset()
    {
        AreFontsAvailable = false;
        OnFontsLoaded = null;
    }

    /// <summary>Marks the fonts available and wakes the waiting texts.</summary>
    internal static void MarkAvailable()
    {
        AreFontsAvailable = true;
        OnFontsLoaded?.Invoke();
    }

    protected override void Awake() => GameAssetManager.OnAssetLoaded += OnAssetLoaded;

    protected override void OnDestroy() => GameAssetManager.OnAssetLoaded -= OnAssetLoaded;

    private void OnAssetLoaded(string bundleName)
    {
        if (bundleName != BundleName)
            return;
        var fonts = GameAssetManager.Instance?.GetAssetBundleForName(bundleName)?.LoadAllAssets<FontAsset>();
        if (fonts is null)
        {
            Log.Error("There was an error loading the fonts from the bundle: " + bundleName);
            return;
        }
        Log.Info("Fonts available from the bundle " + bundleName + ": " + string.Join(", ", fonts.Select(f => f.Name)));
        MarkAvailable();
    }
}
