using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Properties.BusinessCards;

namespace Plotvale.Scripts.Properties.Business;

/// <summary>The business window's side picture for each tier, and the one shown for a tier it has none for.</summary>
public sealed class BusinessWindowAssetProvider
{
    public List<TierSprite> sprites = [];
    public TierSprite? defaultTier;

    public Sprite? GetSpriteByTier(int tier) => (sprites.FirstOrDefault(s => s.Tier == tier) ?? defaultTier)?.Sprite;
}
