using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>The tier picture of an NFT.</summary>
public sealed record TierSprite(int Tier, Sprite? Sprite);

/// <summary>The NFT badge of a card; its picture follows the property's tier.</summary>
public sealed class NftTierFrameBadge : Behaviour
{
    public Image? badgeImage;
    public List<TierSprite> tierSprites = [];

    // The badge starts hidden whenever its object comes on; the card's own badge image marks NFTs.
    protected override void OnEnable() => GameObject.SetActive(false);

    /// <summary>An unknown tier keeps the picture shown before.</summary>
    public void SetFrame(int tier)
    {
        var match = tierSprites.FirstOrDefault(t => t.Tier == tier);
        if (match is not null && badgeImage is not null)
            badgeImage.Sprite = match.Sprite;
    }
}
