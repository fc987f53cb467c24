using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>One picture per NFT tier: silver, gold and platinum for tiers 2 to 4, bronze for every other tier.</summary>
public abstract class NftTierSprites
{
    public Sprite? bronzeNft;
    public Sprite? silverNft;
    public Sprite? goldNft;
    public Sprite? platinumNft;

    // Tier 1 and tiers the game does not know yet are bronze, so a new tier never draws blank.
    protected Sprite? ForNftTier(int tier) => tier switch
    {
        2 => silverNft,
        3 => goldNft,
        4 => platinumNft,
        _ => bronzeNft,
    };
}
