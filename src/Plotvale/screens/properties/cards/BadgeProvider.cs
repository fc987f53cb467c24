using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The tier badge of a business, by tier and NFT flag.</summary>
public sealed class BadgeProvider : TierSpriteProvider
{
    public Sprite? GetBadgeFromProperty(int tier, bool isNft) => Get(tier, isNft);
}
