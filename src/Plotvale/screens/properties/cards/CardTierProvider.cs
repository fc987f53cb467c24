using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The five tier pictures of a card: frame, back container, back and front fills, badge.</summary>
public sealed class CardTierProvider
{
    public TierSpriteProvider frameProvider = new();
    public TierSpriteProvider backContainerProvider = new();
    public TierSpriteProvider fillBackProvider = new();
    public TierSpriteProvider fillFrontProvider = new();
    public TierSpriteProvider badgeProvider = new();

    public Sprite? GetFrame(int tier, bool isNft) => frameProvider.Get(tier, isNft);

    public Sprite? GetBackContainer(int tier, bool isNft) => backContainerProvider.Get(tier, isNft);

    public Sprite? GetFillBack(int tier, bool isNft) => fillBackProvider.Get(tier, isNft);

    public Sprite? GetFillFront(int tier, bool isNft) => fillFrontProvider.Get(tier, isNft);

    public Sprite? GetBadge(int tier, bool isNft) => badgeProvider.Get(tier, isNft);
}
