using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>One picture per NFT tier plus the regular one; frames, fills, back containers and badges each have one.</summary>
public sealed class TierSpriteProvider
{
    public Sprite? regularFrame;
    public Sprite? bronzeNft;
    public Sprite? silverNft;
    public Sprite? goldNft;
    public Sprite? platinumNft;

    /// <summary>Regular properties ignore their tier; NFT tiers outside 2..4 are bronze.</summary>
    public Sprite? Get(int tier, bool isNft) => isNft ? ForNftTier(tier) : regularFrame;

    public Sprite? ForNftTier(int tier) => tier switch
    {
        2 => silverNft,
        3 => goldNft,
        4 => platinumNft,
        _ => bronzeNft,
    };
}
