/*
 * Gathers the tier picture lookups of a card in one place. Each method passes the tier and NFT
 * flag unchanged to its own provider, and the choice of sprite is made in the TierSpriteProvider
 * base they share. A null result means there is no picture to draw.
 */
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The five tier pictures of a card: frame, back container, back and front fills, badge.</summary>
public sealed class CardTierProvider
{
    public NftFrameProvider frameProvider = new();
    public BackContainerProvider backContainerProvider = new();
    public FillBackProvider fillBackProvider = new();
    public FillFrontProvider fillFrontProvider = new();
    public BadgeProvider badgeProvider = new();

    public Sprite? GetFrame(int tier, bool isNft) => frameProvider.GetFrameFromProperty(tier, isNft);

    public Sprite? GetBackContainer(int tier, bool isNft) => backContainerProvider.GetBackContainerFromProperty(tier, isNft);

    public Sprite? GetFillBack(int tier, bool isNft) => fillBackProvider.GetBackFillFromProperty(tier, isNft);

    public Sprite? GetFillFront(int tier, bool isNft) => fillFrontProvider.GetFrontFillFromProperty(tier, isNft);

    public Sprite? GetBadge(int tier, bool isNft) => badgeProvider.GetBadgeFromProperty(tier, isNft);
}
