/*
 * Draws the part of a business card that does not depend on its kind, from one record given to
 * SetFields. Labels, pictures, the tier badge and the tier provider are optional and skipped when
 * unassigned, whereas the impound marker and the flipper are required and their absence throws.
 * The provider picks the frame, fills, back container and badge by tier and NFT flag. Cards reach
 * the flip through Flipper.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>The frame every business card shares: names, pictures, capacity, income, tier style and the flip.</summary>
public sealed class BaseBusinessCardBlock : Behaviour
{
    public Text? frontNameText;
    public Image? flagImage;
    public Image? frontBusinessImage;
    public Image? categoryIconImage;
    public Text? managementCapacityRequiredText;
    public Text? hourlyIncomeText;
    public Text? rentCostText;
    public NftTierFrameBadge? nftTierFrameBadge;
    public GameObject? impoundMarker;
    public Text? backNameText;
    public Image? backBusinessImage;
    public CardTierProvider? cardTierProvider;
    public Image? frameImage;
    public Image? fillFrontImage;
    public Image? fillBackImage;
    public Image? backContainerImage;
    public Image? badgeImage;
    public CardFlipper? cardFlipper;

    public void SetFields(BaseBusinessCardInformation record)
    {
        ArgumentNullException.ThrowIfNull(record);
        BlockText.Set(frontNameText, record.Name);
        BlockText.Set(backNameText, record.Name);
        SetSprite(flagImage, record.CountryFlag);
        SetSprite(frontBusinessImage, record.Image);
        SetSprite(backBusinessImage, record.Image);
        SetSprite(categoryIconImage, record.CategoryIcon);

        // CapacityNeeded is virtual: an auction record gives the whole requirement where a plain
        // one may give half.
        BlockText.Set(managementCapacityRequiredText, record.CapacityNeeded.ToString(System.Globalization.CultureInfo.InvariantCulture));
        BlockText.Set(hourlyIncomeText, record.HourlyIncome.ToStringPrice(2));
        BlockText.Set(rentCostText, record.RentCost.ToStringPrice(2));

        if (nftTierFrameBadge is not null)
        {
            nftTierFrameBadge.GameObject.SetActive(record.IsNft);
            nftTierFrameBadge.SetFrame(record.Tier);
        }
        // Lit only when the local player owns the impounded property; its renter does not see it.
        // The marker is demanded even for a property that is not impounded, so a card lacking it
        // throws on its first fill, after the texts and pictures above are written.
        Required(impoundMarker, nameof(impoundMarker)).SetActive(record.Impound && record.OwnerId is not null && LocalPlayer.Is(record.OwnerId));

        // Without a provider these images keep whatever they already show.
        if (cardTierProvider is not null)
        {
            SetSprite(frameImage, cardTierProvider.GetFrame(record.Tier, record.IsNft));
            SetSprite(fillFrontImage, cardTierProvider.GetFillFront(record.Tier, record.IsNft));
            SetSprite(fillBackImage, cardTierProvider.GetFillBack(record.Tier, record.IsNft));
            SetSprite(backContainerImage, cardTierProvider.GetBackContainer(record.Tier, record.IsNft));
            SetSprite(badgeImage, cardTierProvider.GetBadge(record.Tier, record.IsNft));
        }
    }

    /// <summary>
    /// Throws with the card's name when no flipper is assigned, so a badly wired card fails at the
    /// first flip or flip toggle, not in SetFields.
    /// </summary>
    public CardFlipper Flipper => Required(cardFlipper, nameof(cardFlipper));

    private T Required<T>(T? element, string name) where T : class =>
        element ?? throw new InvalidOperationException($"The business card '{GameObject.Name}' has no {name}.");

    /// <summary>
    /// A null sprite is assigned as well, so a recycled card drops the picture of its earlier
    /// record.
    /// </summary>
    private static void SetSprite(Image? image, Engine.Rendering.Sprite? sprite)
    {
        if (image is not null)
            image.Sprite = sprite;
    }
}
