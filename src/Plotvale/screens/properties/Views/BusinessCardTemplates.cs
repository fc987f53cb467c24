/*
 * Builds the four kinds of list card: plain, auction, trade offer and cluster. Each template first
 * calls Card, which makes the root, both faces, the flip and the parts common to the kinds, then
 * adds its own blocks to the faces it gets back. A block is a component that Holder puts on a
 * child object; the template fills in its texts and buttons and stores it in a field of the card.
 * Positions are offsets from the centre of the face or block. The tier pictures and icons are
 * built on first use and then shared.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Blocks;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Views;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Views;

/// <summary>
/// The business cards of the lists, one template per kind: a front with the picture, name, stars,
/// figures and the owner and renter panels, and a back with the shares and the card's buttons.
/// </summary>
public static class BusinessCardTemplates
{
    /// <summary>
    /// Outer size of a card of any kind. Face takes 20 units off each side for the fill, which
    /// leaves 460 by 680.
    /// </summary>
    public static readonly Vector2 Size = new(500f, 720f);

    /// <summary>
    /// Width of the rows and of most blocks: the fill's 460 less 10 on either side.
    /// </summary>
    private const float Inner = 440f;
    private static readonly TextStyle NameStyle = new(40f, true, Palette.TextDark);
    private static readonly TextStyle FigureStyle = new(34f, true, Palette.TextDark);

    public static Template<BusinessCard> Business { get; } = new("BusinessCard", parent =>
    {
        var (card, front, back) = Card<BusinessCard, BusinessCardInformation>(parent, "BusinessCard");
        // One block holds two rows, 24 above and below its centre at -34, so they land at -10 and
        // -58. The auction and trade offer cards put two one-row blocks at those same heights.
        var figures = card.propertyValueHourlyIncomeBusinessCardBlock = Holder<PropertyValueHourlyIncomeBusinessCardBlock>(front, "ValueIncome", new Vector2(0f, -34f), new Vector2(Inner, 96f));
        figures.propertyValueText = Row(figures.Transform, "Value", "card_value", new Vector2(0f, 24f), Inner).Value;
        figures.hourlyIncomeText = Row(figures.Transform, "Income", "business_hourly_income", new Vector2(0f, -24f), Inner).Value;
        // The rows at the foot of the front step down by 48: -10, -58 and -106 here, then -154 for
        // the capacity row that Card adds. A block moved out of this rhythm runs into its
        // neighbour.
        card.frontDeteriorationBusinessCardBlock = Deterioration(front, "Deterioration", new Vector2(0f, -106f));
        card.serviceLevelBusinessCardBlock = ServiceLevel(front);
        (card.ownerStatusBusinessCardBlock, card.renterStatusBusinessCardBlock) = Panels(front, clusterCard: false);

        card.sharedRevenueBusinessCardBlock = SharedRevenue(back, new Vector2(0f, 120f));
        // The condition bar stands on both faces, each with its own block and field, so setting
        // one leaves the other as it was.
        card.backDeteriorationBusinessCardBlock = Deterioration(back, "BackDeterioration", new Vector2(0f, 20f));
        var restore = card.restoreBusinessCardBlock = Holder<RestoreBusinessCardBlock>(back, "Restore", new Vector2(0f, -80f), new Vector2(Inner, 90f));
        // The button covers -210 to 30 and the cost 40 to 220, so the two share the 440 row with a
        // gap of 10.
        restore.restoreButton = WindowLayout.LocalizedButton(restore.Transform, "RestoreButton", "btn_restore", new Vector2(-90f, 0f), new Vector2(240f, 84f), primary: false);
        restore.repairCostText = WindowLayout.Label(restore.Transform, "Cost", "", new TextStyle(34f, true, Palette.HardCurrency), new Vector2(130f, 0f), new Vector2(180f, 70f));
        var transfer = card.transferBusinessCardBlock = Holder<TransferBusinessCardBlock>(back, "Transfer", new Vector2(0f, -180f), new Vector2(Inner, 90f));
        transfer.button = WindowLayout.LocalizedButton(transfer.Transform, "TransferButton", "btn_transfer", Vector2.Zero, new Vector2(300f, 84f), primary: false);
        return card;
    });

    public static Template<AuctionBusinessCard> Auction { get; } = new("AuctionBusinessCard", parent =>
    {
        var (card, front, back) = Card<AuctionBusinessCard, AuctionBusinessCardInformation>(parent, "AuctionBusinessCard");
        var price = card.auctionPriceBusinessBlock = Holder<AuctionPriceBusinessCardBlock>(front, "AuctionPrice", new Vector2(0f, -10f), new Vector2(Inner, 56f));
        price.auctionPriceText = Row(price.Transform, "BestBid", "card_best_bid", Vector2.Zero, Inner).Value;
        // The value is shown on both faces through two blocks of the same type, this one and
        // propertyValueBusinessCardBlockBack; each has its own text to fill.
        var value = card.propertyValueBusinessCardBlockFront = Holder<PropertyValueBusinessCardBlock>(front, "Value", new Vector2(0f, -58f), new Vector2(Inner, 48f));
        value.propertyValue = Row(value.Transform, "Value", "card_value", Vector2.Zero, Inner).Value;
        // Takes the place at -106 where the plain card has its condition bar.
        card.auctionTimeLeftBusinessCardBlock = TimeLeft(front, new Vector2(0f, -106f));
        card.serviceLevelBusinessCardBlock = ServiceLevel(front);
        (card.ownerStatusBusinessCardBlock, card.renterStatusBusinessCardBlock) = Panels(front, clusterCard: false);

        // This block reaches from 95 to 205, and the revenue block below it, 110 high around 40,
        // begins right at 95. Making either taller makes them overlap.
        var bids = card.bidBusinessCardBlock = Holder<BidBusinessCardBlock>(back, "Bids", new Vector2(0f, 150f), new Vector2(Inner, 110f));
        bids.bidsAmountText = Row(bids.Transform, "Count", "card_bids", new Vector2(0f, 28f), Inner).Value;
        bids.initialBidText = Row(bids.Transform, "InitialBid", "card_initial_bid", new Vector2(0f, -28f), Inner).Value;
        card.sharedRevenueBusinessCardBlock = SharedRevenue(back, new Vector2(0f, 40f));
        var backValue = card.propertyValueBusinessCardBlockBack = Holder<PropertyValueBusinessCardBlock>(back, "BackValue", new Vector2(0f, -40f), new Vector2(Inner, 56f));
        backValue.propertyValue = Row(backValue.Transform, "Value", "card_value", Vector2.Zero, Inner).Value;
        // Half-width block, paired with the quick bid: 210 wide around -110 and 110, they leave 10
        // units between them.
        var bid = card.makeOfferBlock = Holder<MakeOfferBlock>(back, "MakeOffer", new Vector2(-110f, -150f), new Vector2(210f, 90f));
        bid.makeOfferButton = WindowLayout.LocalizedButton(bid.Transform, "BidButton", "btn_bid", Vector2.Zero, new Vector2(210f, 84f), primary: false);
        var quick = card.quickBidBusinessCardBlock = Holder<QuickBidBusinessCardBlock>(back, "QuickBid", new Vector2(110f, -150f), new Vector2(210f, 90f));
        quick.quickBidButton = WindowLayout.LocalizedButton(quick.Transform, "QuickBidButton", "btn_quick_bid", new Vector2(0f, 6f), new Vector2(210f, 84f));
        // Hangs below its own 90-high holder: the label is centred at -150 - 62 = -212 on the
        // face, so it ends at -230, above the info button that begins at -248.
        quick.amountText = WindowLayout.Label(quick.Transform, "Amount", "", new TextStyle(26f, true, Palette.HardCurrency), new Vector2(0f, -62f), new Vector2(210f, 36f));

        // Over everything on the front, and kept from turning the card while it shows.
        var cover = new GameObject("Cover", front);
        cover.Transform.Stretch();
        var shade = cover.AddComponent<Image>();
        // An alpha of 0.78 dims the front but lets it show through.
        shade.Color = new Color(0.1f, 0.12f, 0.2f, 0.78f);
        shade.CornerRadius = 30f;
        shade.RaycastTarget = true;
        var blocker = cover.AddComponent<CoverBlocker>();
        // Keep these keys in the same order as coverIcon: short capacity goes with the lock, a
        // placed bid with the crown.
        blocker.coverTextKeys = ["business_capacity_short", "card_cover_bidded"];
        // Made before coverIcon is filled, because its sprite is reused there as the first entry.
        blocker.icon = WindowLayout.Icon(cover.Transform, "tabler/lock", 120f, Palette.AccentGold, new Vector2(0f, 90f));
        blocker.coverIcon = [blocker.icon.Sprite, IconSprite("tabler/crown", 120f, Palette.AccentGold)];
        blocker.textMesh = WindowLayout.Label(cover.Transform, "Text", "", new TextStyle(40f, true, Palette.TextLight), new Vector2(0f, -40f), new Vector2(Inner, 160f));
        // A new card starts uncovered.
        cover.SetActive(false);
        card.coverBlock = cover.AddComponent<CoverBlockBusinessCardBlock>();
        card.coverBlock.coverBlocker = blocker;
        return card;
    });

    public static Template<TradeOffersBusinessCard> TradeOffer { get; } = new("TradeOffersBusinessCard", parent =>
    {
        var (card, front, back) = Card<TradeOffersBusinessCard, TradeOfferBusinessCardInformation>(parent, "TradeOffersBusinessCard");
        // The amount offered takes the row at -10 and the property's value the one at -58, as the
        // best bid and the value do on the auction card.
        var offer = card.offerBusinessCardBlock = Holder<OfferBusinessCardBlock>(front, "Offer", new Vector2(0f, -10f), new Vector2(Inner, 56f));
        offer.offerAmountText = Row(offer.Transform, "Amount", "card_offer", Vector2.Zero, Inner).Value;
        var value = card.valueBusinessCardBlock = Holder<PropertyValueBusinessCardBlock>(front, "Value", new Vector2(0f, -58f), new Vector2(Inner, 48f));
        value.propertyValue = Row(value.Transform, "Value", "card_value", Vector2.Zero, Inner).Value;
        card.timeLeftBusinessCardBlock = TimeLeft(front, new Vector2(0f, -106f));
        card.serviceLevelBusinessCardBlock = ServiceLevel(front);
        (card.ownerStatusBusinessCardBlock, card.renterStatusBusinessCardBlock) = Panels(front, clusterCard: false);

        card.sharedRevenueBusinessCardBlock = SharedRevenue(back, new Vector2(0f, 120f));
        var answer = card.acceptOfferBusinessCardBlock = Holder<AcceptOfferBusinessCardBlock>(back, "AcceptOffer", new Vector2(0f, -20f), new Vector2(Inner, 90f));
        // Accept keeps the primary look and reject is marked as not primary, so the two differ by
        // more than their captions.
        answer.acceptButton = WindowLayout.LocalizedButton(answer.Transform, "AcceptButton", "btn_accept", new Vector2(-110f, 0f), new Vector2(210f, 84f));
        answer.rejectButton = WindowLayout.LocalizedButton(answer.Transform, "RejectButton", "btn_reject", new Vector2(110f, 0f), new Vector2(210f, 84f), primary: false);
        var user = card.userInfoBusinessCardBlock = Holder<UserInfoBusinessCardBlock>(back, "UserInfo", new Vector2(0f, -130f), new Vector2(Inner, 90f));
        user.button = WindowLayout.LocalizedButton(user.Transform, "ProfileButton", "btn_profile", Vector2.Zero, new Vector2(300f, 84f), primary: false);
        return card;
    });

    public static Template<ClusterBusinessCard> Cluster { get; } = new("ClusterBusinessCard", parent =>
    {
        var (card, front, back) = Card<ClusterBusinessCard, ClusterBusinessCardInformation>(parent, "ClusterBusinessCard");
        // The text goes straight into a field of the card, with no block component around it. The
        // rows at -58 and -106 stay empty on this kind.
        card.rentCostText = Row(front, "RentCost", "business_rent_cost", new Vector2(0f, -10f), Inner).Value;
        card.serviceLevelBlock = ServiceLevel(front);
        (card.ownerStatusBusinessCardBlock, card.renterStatusBusinessCardBlock) = Panels(front, clusterCard: true);
        // Names another caption key than the other kinds, since the second row here is a part of
        // the value and not an hourly income.
        card.sharedRevenueBusinessCardBlock = SharedRevenue(back, new Vector2(0f, 80f), "business_shared_revenue_worth");
        return card;
    });

    /// <summary>The tier pictures shared by every card: a plain frame for regular businesses, metal frames for NFTs.</summary>
    public static CardTierProvider TierPictures => _tiers.Value;

    /// <summary>One small metal badge per NFT tier, for the lists that sort or filter by tier.</summary>
    public static TierIconProvider TierIcons => _icons.Value;

    /// <summary>
    /// Only three metals are defined here; gold is Palette.AccentGold, so a change to that accent
    /// also changes the gold tier.
    /// </summary>
    private static readonly Color Bronze = new(0.80f, 0.50f, 0.20f);
    private static readonly Color Silver = new(0.75f, 0.78f, 0.82f);
    private static readonly Color Platinum = new(0.62f, 0.86f, 0.95f);

    /// <summary>The metal of an NFT tier, as the cards draw it.</summary>
    public static Color NftTierColor(int tier) => tier switch { 2 => Silver, 3 => Palette.AccentGold, 4 => Platinum, _ => Bronze };

    /// <summary>
    /// Built once, when the first card asks for TierPictures, and then shared by every card, so
    /// changing a sprite or provider in it changes all of them. Lazy also keeps an exception thrown
    /// in here and throws it again on each later access.
    /// </summary>
    private static readonly Lazy<CardTierProvider> _tiers = new(() =>
    {
        // Each calls the given maker five times, with null for a regular business and with a metal
        // for each NFT tier. The makers below therefore test the colour: null gives the plain
        // palette colours, a value gives the tinted picture.
        var regular = Palette.PanelBorder;
        T Each<T>(Func<Color?, Sprite> make) where T : TierSpriteProvider, new() => new()
        {
            regularFrame = make(null), bronzeNft = make(Bronze), silverNft = make(Silver), goldNft = make(Palette.AccentGold), platinumNft = make(Platinum),
        };
        // Frames run from the metal lightened by 35% at the top to the pure metal at the bottom,
        // while the back container is one flat colour. The fills mix only 45% (front) or 40%
        // (back) of the metal into the panel colour, which keeps them paler than the frame. The
        // regular badge is a fully transparent sprite instead of null, so the badge image always
        // has something to draw.
        return new CardTierProvider
        {
            frameProvider = Each<NftFrameProvider>(c => NineSliceSprites.Create(new NineSliceStyle
            {
                CornerRadius = 34, FillTop = c is { } top ? Color.Lerp(top, Color.white, 0.35f) : regular, FillBottom = c ?? regular,
            })),
            fillFrontProvider = Each<FillFrontProvider>(c => Fill(Color.white, c is { } tint ? Color.Lerp(Palette.Panel, tint, 0.45f) : Palette.Panel)),
            fillBackProvider = Each<FillBackProvider>(c => Fill(Palette.Panel, c is { } tint ? Color.Lerp(Palette.Panel, tint, 0.4f) : Palette.PanelBorder)),
            backContainerProvider = Each<BackContainerProvider>(c => NineSliceSprites.Create(new NineSliceStyle { CornerRadius = 34, FillTop = c ?? regular, FillBottom = c ?? regular })),
            // Regular businesses wear no badge.
            badgeProvider = Each<BadgeProvider>(c => c is { } tint ? IconSprite("tabler/diamond", 56f, tint)! : NineSliceSprites.Create(new NineSliceStyle { FillTop = Color.clear, FillBottom = Color.clear })),
        };
    });

    /// <summary>
    /// There is no regular entry here, unlike in the tier pictures: only the four metals get an
    /// icon.
    /// </summary>
    private static readonly Lazy<TierIconProvider> _icons = new(() => new TierIconProvider
    {
        bronzeNft = IconSprite("tabler/diamond", 48f, Bronze), silverNft = IconSprite("tabler/diamond", 48f, Silver),
        goldNft = IconSprite("tabler/diamond", 48f, Palette.AccentGold), platinumNft = IconSprite("tabler/diamond", 48f, Platinum),
    });

    /// <summary>
    /// A vertical gradient with corners of 28, a little tighter than the 34 of the frames because
    /// the fill lies inside them.
    /// </summary>
    private static Sprite Fill(Color top, Color bottom) => NineSliceSprites.Create(new NineSliceStyle { CornerRadius = 28, FillTop = top, FillBottom = bottom });

    /// <summary>The two faces, the flip and the frame block every kind shares; the kind adds its blocks to the faces.</summary>
    private static (TCard Card, Transform Front, Transform Back) Card<TCard, TRecord>(Transform? parent, string name)
        where TCard : BaseBusinessCard<TRecord>, new()
        where TRecord : BaseBusinessCardInformation
    {
        // The card component and the frame block both sit on this root object, and everything that
        // turns hangs below Flip. The faces are returned as transforms so that the kind can go on
        // adding children to them.
        var root = new GameObject(name, parent);
        WindowLayout.Place(root.Transform, Vector2.Zero, Size);
        var card = root.AddComponent<TCard>();
        var frame = card.baseBusinessCardBlock = root.AddComponent<BaseBusinessCardBlock>();
        // Frame and fill images get no sprite in this method; the provider holds the picture for
        // each tier.
        frame.cardTierProvider = TierPictures;

        var flip = new GameObject("Flip", root.Transform);
        flip.Transform.Stretch();
        // The flipper needs both containers and both buttons. They are set in two halves, as each
        // face is made.
        var flipper = frame.cardFlipper = flip.AddComponent<CardFlipper>();

        var front = Face(flip.Transform, "Front", out var frontFrame, out var frontFill, out var frontButton);
        frame.frameImage = frontFrame;
        frame.fillFrontImage = frontFill;
        flipper.frontContainer = front.GameObject;
        flipper.flipCardButtonFront = frontButton;
        frame.frontBusinessImage = Picture(front, "Building", new Vector2(0f, 205f), new Vector2(260f, 170f));
        frame.categoryIconImage = Picture(front, "CategoryIcon", new Vector2(-180f, 305f), new Vector2(80f));
        frame.flagImage = Picture(front, "Flag", new Vector2(180f, 305f), new Vector2(72f, 52f));
        // The tier badge and the NFT badge made next have the same place and size, (180, 235) and
        // 56 square, so the later one covers the first when it is shown.
        frame.badgeImage = Picture(front, "TierBadge", new Vector2(180f, 235f), new Vector2(56f));
        var nft = new GameObject("NftBadge", front);
        WindowLayout.Place(nft.Transform, new Vector2(180f, 235f), new Vector2(56f));
        var badge = frame.nftTierFrameBadge = nft.AddComponent<NftTierFrameBadge>();
        badge.badgeImage = Picture(nft.Transform, "Picture", Vector2.Zero, new Vector2(56f));
        // Must come before tierSprites, which reads this sprite back. All four tiers get the same
        // white diamond, so the tier changes nothing in the shape or colour of the sprite.
        badge.badgeImage.Sprite = IconSprite("tabler/diamond", 56f, Color.white);
        badge.tierSprites = [new TierSprite(1, badge.badgeImage.Sprite), new TierSprite(2, badge.badgeImage.Sprite),
            new TierSprite(3, badge.badgeImage.Sprite), new TierSprite(4, badge.badgeImage.Sprite)];
        // Hidden at the start, like the impound lock below; both must be switched on for the cards
        // they apply to.
        nft.SetActive(false);
        // Sits under the category icon: the icon ends at 305 - 40 = 265 and the lock begins at 230
        // + 30 = 260.
        var impound = WindowLayout.Icon(front, "tabler/lock", 60f, Palette.Danger, new Vector2(-180f, 230f));
        impound.GameObject.Name = "Impound";
        frame.impoundMarker = impound.GameObject;
        impound.GameObject.SetActive(false);
        frame.frontNameText = WindowLayout.Label(front, "Name", "", NameStyle, new Vector2(0f, 85f), new Vector2(Inner, 56f));
        // Part of every kind, so the height -154 on the front is taken and the kinds' own rows
        // have to stay above it.
        var capacity = Row(front, "Capacity", "business_capacity", new Vector2(0f, -154f), Inner);
        frame.managementCapacityRequiredText = capacity.Value;

        // Drawn turned about the vertical axis, so it reads right once the card has turned.
        var back = Face(flip.Transform, "Back", out var backContainer, out var backFill, out var backButton);
        back.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        frame.backContainerImage = backContainer;
        frame.fillBackImage = backFill;
        flipper.backContainer = back.GameObject;
        flipper.flipCardButtonBack = backButton;
        frame.backBusinessImage = Picture(back, "Building", new Vector2(-150f, 270f), new Vector2(140f));
        frame.backNameText = WindowLayout.Label(back, "Name", "", NameStyle, new Vector2(70f, 270f), new Vector2(280f, 100f));
        // The info button is common to the kinds. Its block covers -335 to -245, and what a kind
        // puts on the back must end above that.
        var info = card.showInfoBusinessCardBlock = Holder<ShowPropertyInfoBusinessCardBlock>(back, "ShowInfo", new Vector2(0f, -290f), new Vector2(Inner, 90f));
        info.button = WindowLayout.LocalizedButton(info.Transform, "InfoButton", "btn_info", Vector2.Zero, new Vector2(300f, 84f));
        // A new card shows its front. The kind still adds its blocks to the back after this, while
        // it is hidden.
        back.GameObject.SetActive(false);
        return (card, front, back);
    }

    /// <summary>
    /// Makes one side of the card: a frame over the full size with a smaller fill inside it, which
    /// is also the button that turns the card. The out values let Card hand each image and button
    /// to the frame block and the flipper.
    /// </summary>
    private static RectTransform Face(Transform parent, string name, out Image frame, out Image fill, out Button button)
    {
        var face = new GameObject(name, parent);
        face.Transform.Stretch();
        frame = face.AddComponent<Image>();
        // Sliced, like the fill, so that the nine-slice sprites stretch to the card without
        // distorting their rounded corners.
        frame.Type = ImageType.Sliced;
        // Only the fill answers taps; the 20-unit border around it does not turn the card.
        frame.RaycastTarget = false;
        var inner = new GameObject("Fill", face.Transform);
        WindowLayout.Place(inner.Transform, Vector2.Zero, Size - new Vector2(40f));
        fill = inner.AddComponent<Image>();
        fill.Type = ImageType.Sliced;
        button = inner.AddComponent<Button>();
        button.TargetGraphic = fill;
        return face.Transform;
    }

    /// <summary>
    /// Makes a child object of the given place and size with the block component on it. It does not
    /// register the block anywhere: the caller must store the result in the card's field and use
    /// its Transform as the parent of the block's parts.
    /// </summary>
    private static T Holder<T>(Transform parent, string name, Vector2 position, Vector2 size) where T : Behaviour, new()
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        return go.AddComponent<T>();
    }

    private static ServiceLevelBusinessCardBlock ServiceLevel(Transform front)
    {
        // The stars sit at the same height on every kind, between the name, which ends at 57, and
        // the first row.
        var block = Holder<ServiceLevelBusinessCardBlock>(front, "ServiceLevel", new Vector2(0f, 35f), new Vector2(Inner, 40f));
        block.statusController = Stars(block.Transform, Vector2.Zero, size: 38f);
        return block;
    }

    /// <summary>The share and what it brings, the latter named by <paramref name="valueKey"/>: per hour, or of the value.</summary>
    private static SharedRevenueBusinessCardBlock SharedRevenue(Transform back, Vector2 position, string valueKey = SharePerHourKey)
    {
        // The two rows stand 28 above and below the centre, inside a block 110 high. The
        // percentage caption is the same for all kinds; only the second one changes with valueKey.
        var block = Holder<SharedRevenueBusinessCardBlock>(back, "SharedRevenue", position, new Vector2(Inner, 110f));
        block.sharedRevenuePercentageText = Row(block.Transform, "Percentage", "business_shared_revenue", new Vector2(0f, 28f), Inner).Value;
        var (caption, value) = Row(block.Transform, "Value", valueKey, new Vector2(0f, -28f), Inner);
        // The second caption is held to one line, so that a long translation does not wrap into
        // the row above.
        OneLine(caption);
        value.Color = Palette.SoftCurrency;
        block.sharedRevenueValueText = value;
        return block;
    }

    /// <summary>
    /// A constant because it is the default of an optional parameter, which the language requires
    /// to be known at compile time.
    /// </summary>
    internal const string SharePerHourKey = "business_shared_revenue_hourly";

    private static DeteriorationBusinessCardBlock Deterioration(Transform face, string name, Vector2 position)
    {
        // Used for both faces; the name tells the two objects apart.
        var block = Holder<DeteriorationBusinessCardBlock>(face, name, position, new Vector2(Inner, 56f));
        WindowLayout.LocalizedLabel(block.Transform, "Caption", "business_condition", UiStyles.Caption, new Vector2(-Inner / 4f - 20f, 0f), new Vector2(Inner / 2f - 40f, 56f));
        // The bar covers -55 to 135 and the percentage label begins at 138, so widening the bar
        // means moving the label too.
        var track = Picture(block.Transform, "Track", new Vector2(40f, 0f), new Vector2(190f, 30f), Color.white, 0f);
        track.Sprite = UiStyles.ProgressTrack;
        track.Type = ImageType.Sliced;
        // Same place and size as the track and added after it, so it covers the track exactly. As
        // a horizontally filled image it can show part of its width without being resized, which
        // is why the block keeps a reference to it.
        var fill = block.maskImage = Picture(block.Transform, "Fill", new Vector2(40f, 0f), new Vector2(190f, 30f), Color.white, 0f);
        fill.Sprite = UiStyles.ProgressFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        block.conditionText = WindowLayout.Label(block.Transform, "Percentage", "", FigureStyle, new Vector2(180f, 0f), new Vector2(84f, 56f));
        return block;
    }

    private static TimeLeftBusinessCardBlock TimeLeft(Transform front, Vector2 position)
    {
        // With Inner at 440 the clock covers -210 to -170, the caption -160 to -20 and the time 0
        // to 220, so the right half of the row is free for the figure.
        var block = Holder<TimeLeftBusinessCardBlock>(front, "TimeLeft", position, new Vector2(Inner, 56f));
        WindowLayout.Icon(block.Transform, "tabler/clock", 40f, Palette.Muted, new Vector2(-Inner / 2f + 30f, 0f));
        WindowLayout.LocalizedLabel(block.Transform, "Caption", "card_time_left", UiStyles.Caption, new Vector2(-Inner / 4f + 20f, 0f), new Vector2(Inner / 2f - 80f, 56f));
        block.timeLeftText = WindowLayout.Label(block.Transform, "Time", "", FigureStyle, new Vector2(Inner / 4f, 0f), new Vector2(Inner / 2f, 56f));
        return block;
    }

    private static (UserStatusBusinessCardBlock Owner, UserStatusBusinessCardBlock Renter) Panels(Transform front, bool clusterCard)
    {
        // The panels are 76 high and 80 apart, which leaves 4 units between them. The renter's
        // ends at -302 - 38 = -340, right on the lower edge of the 680-high fill, so there is no
        // room below for another row.
        var owner = UserPanel(front, "OwnerStatus", new Vector2(0f, -222f), new Vector2(Inner, 76f), isOwner: true);
        var renter = UserPanel(front, "RenterStatus", new Vector2(0f, -302f), new Vector2(Inner, 76f), isOwner: false);
        // Both panels must carry the same flag, so it is set here in one go and not by the
        // templates.
        renter.IsClusterCard = owner.IsClusterCard = clusterCard;
        return (owner, renter);
    }

    /// <summary>
    /// Asks the library for the icon at 1.5 times its layout size, so 48 becomes 72 and 56 becomes
    /// 84, with any fraction cut off. Returns null when the library has no such sprite, which
    /// callers must allow for.
    /// </summary>
    private static Sprite? IconSprite(string icon, float size, Color color) =>
        IconLibrary.Shared.TryGetSprite(icon, (int)(size * 1.5f), color, out var sprite) ? sprite : null;
}
