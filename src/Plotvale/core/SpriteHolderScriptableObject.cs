using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Core;

/// <summary>A list of images set up as content (e.g. the headquarters pictures of the top bar).</summary>
public class SpriteHolderScriptableObject
{
    public List<Sprite> sprites = [];

    public IReadOnlyList<Sprite> Sprites => sprites;
}
