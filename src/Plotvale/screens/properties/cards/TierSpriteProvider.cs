using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The NFT tier pictures of one part of a card, plus the one regular properties wear whatever their tier.</summary>
public abstract class TierSpriteProvider : NftTierSprites
{
    public Sprite? regularFrame;

    protected Sprite? Get(int tier, bool isNft) => isNft ? ForNftTier(tier) : regularFrame;
}
