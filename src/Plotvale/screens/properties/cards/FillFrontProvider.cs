using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The fill of a card's front face, by tier and NFT flag.</summary>
public sealed class FillFrontProvider : TierSpriteProvider
{
    public Sprite? GetFrontFillFromProperty(int tier, bool isNft) => Get(tier, isNft);
}
