using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The frame around a card, by tier and NFT flag.</summary>
public sealed class NftFrameProvider : TierSpriteProvider
{
    public Sprite? GetFrameFromProperty(int tier, bool isNft) => Get(tier, isNft);
}
