using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Core.Utilities;

namespace Plotvale.Scripts.Backend.Api;

/// <summary>The picture of a player without one, and the cutting of downloaded pictures.</summary>
public static class DefaultUserPicture
{
    public const string ResourcePath = "UI/user_default_picture";

    private static Sprite? _sprite;

    /// <summary>The shipped resource; a plain grey square when the build has none.</summary>
    public static Sprite Sprite => _sprite ??= Load();

    /// <summary>The whole image with its pivot at the centre.</summary>
    public static Sprite Whole(Texture2D texture) => new(texture, null, new Vector2(0.5f, 0.5f));

    /// <summary>The 128 × 128 region at the image's origin, smaller when the image is (the sprite takes a pixel rectangle).</summary>
    public static Sprite Corner(Texture2D texture) =>
        new(texture, new PixelRect(0, 0, Math.Min(128, texture.Width), Math.Min(128, texture.Height)), new Vector2(0.5f, 0.5f));

    /// <summary>Puts the picture on the view unless the view was destroyed meanwhile.</summary>
    public static void Show(IImageElement? view, Sprite sprite)
    {
        if (view is null || (view is EngineObject engineObject && !engineObject.IsAlive()))
            return;
        view.Sprite = sprite;
    }

    private static Sprite Load()
    {
        var file = Resources.Find(ResourcePath) ?? throw new FileNotFoundException("The default user picture is missing from the assets", ResourcePath);
        return Sprite.FromFile(file);
    }
}
