using Plotvale.Engine.Rendering;

namespace Plotvale.Engine;

/// <summary>A loaded bundle: the files of one delivered pack, addressed by their path inside the pack.</summary>
public sealed class AssetBundle
{
    private static readonly string[] FontExtensions = [".ttf", ".otf"];
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg", ".webp"];

    private readonly string _folder;

    public AssetBundle(string name, string folder, IReadOnlyList<string> assetNames)
    {
        Name = name;
        _folder = folder;
        AssetNames = assetNames;
    }

    public string Name { get; }

    /// <summary>Paths inside the pack with "/" separators, in ordinal order.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    /// <summary>Every asset of the kind: fonts (<see cref="FontAsset"/>) or pictures (<see cref="Sprite"/>).</summary>
    public IReadOnlyList<T> LoadAllAssets<T>() where T : class
    {
        if (typeof(T) == typeof(FontAsset))
            return (IReadOnlyList<T>)(object)Named(FontExtensions).Select(n => new FontAsset(n, PathOf(n))).ToList();
        if (typeof(T) == typeof(Sprite))
            return (IReadOnlyList<T>)(object)Named(ImageExtensions).Select(n => Sprite.FromFile(PathOf(n))).ToList();
        throw new NotSupportedException($"Bundles hold no assets of type {typeof(T).Name}.");
    }

    public byte[]? LoadBytes(string assetName) =>
        AssetNames.Contains(assetName) ? File.ReadAllBytes(PathOf(assetName)) : null;

    private IEnumerable<string> Named(string[] extensions) =>
        AssetNames.Where(n => extensions.Contains(Path.GetExtension(n), StringComparer.OrdinalIgnoreCase));

    private string PathOf(string assetName) => Path.Combine(_folder, assetName);
}
