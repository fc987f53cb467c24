using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The fill of a card's back face, by tier and NFT flag.</summary>
public sealed class FillBackProvider : TierSpriteProvider
{
    public Sprite? GetBackFillFromProperty(int tier, bool isNft) => Get(tier, isNft);
}
