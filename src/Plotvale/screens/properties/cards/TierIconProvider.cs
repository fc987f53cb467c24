using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The icon of an NFT tier, for lists that sort or filter by tier.</summary>
public sealed class TierIconProvider : NftTierSprites
{
    public Sprite? GetIconFromTier(int tier) => ForNftTier(tier);
}
