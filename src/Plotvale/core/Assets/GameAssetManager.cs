using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Core.Assets;

/// <summary>Holds the loaded asset bundles by name and announces each new one.</summary>
public sealed class GameAssetManager : Singleton<GameAssetManager>
{
    public List<string> InstalltimeAssetPackNameList { get; set; } = [];

    public List<string> FastfollowAssetPackNameList { get; set; } = [];

    public List<string> OndemandAssetPackNameList { get; set; } = [];

    public List<string> DiscreteAssetNameList { get; set; } = [];

    public string DiscreteAssetPackName { get; set; } = string.Empty;

    public Dictionary<string, AssetBundle> AssetBundles { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Sprite> SpriteAssets { get; } = new(StringComparer.Ordinal);

    /// <summary>True once the downloader has finished its queue.</summary>
    public bool AllAssetsDownloaded { get; private set; }

    public event Action? NewSpriteEvent;

    /// <summary>The name of each newly registered bundle.</summary>
    public static event Action<string>? OnAssetLoaded;

    /// <summary>Install-time, fast-follow and on-demand packs, in that order.</summary>
    public List<string> GetAssetPackNameList() =>
        [.. InstalltimeAssetPackNameList, .. FastfollowAssetPackNameList, .. OndemandAssetPackNameList];

    /// <summary>Each pack holds one bundle of its own name.</summary>
    public List<string> GetAssetBundleNameList() => GetAssetPackNameList();

    public List<string> GetDiscreteAssetNameList() => DiscreteAssetNameList;

    public bool IsSingleAssetBundleAssetPack(string assetPackName) => assetPackName != DiscreteAssetPackName;

    public AssetBundle? GetAssetBundleForName(string assetBundleName) =>
        AssetBundles.GetValueOrDefault(assetBundleName);

    /// <summary>Registers a bundle unless one of that name is there already; only a new one is announced.</summary>
    public void AddAssetBundle(string assetBundleName, AssetBundle assetBundle)
    {
        if (!AssetBundles.TryAdd(assetBundleName, assetBundle))
            return;
        OnAssetLoaded?.Invoke(assetBundleName);
    }

    public void FinisedAssetsLoading() => AllAssetsDownloaded = true;

    /// <summary>Adds a sprite; a path already present throws.</summary>
    public void AddSpriteAsset(string spriteAssetPath, Sprite newSprite)
    {
        SpriteAssets.Add(spriteAssetPath, newSprite);
        NewSpriteEvent?.Invoke();
    }

    public static Sprite GenerateSpriteFromRawImage(byte[] data) =>
        Sprite.FromEncoded(data, new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit);
}
