using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The container of a card's back face, by tier and NFT flag.</summary>
public sealed class BackContainerProvider : TierSpriteProvider
{
    public Sprite? GetBackContainerFromProperty(int tier, bool isNft) => Get(tier, isNft);
}
