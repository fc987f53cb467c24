/*
 * Keeps the offers of one tab and draws them through a scroll list that asks for a card's content
 * by index. The set-up calls supply what fills the cards and belong before UpdateOffers, which
 * drops settled offers, watches the countdowns and starts the list. RemoveOffer shrinks it later.
 * After each change the count, the empty-state objects and the scroll list are renewed together,
 * so that no card asks for an offer that is gone.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.PropertySlot.Fillers;

namespace Plotvale.Scripts.UI.HQ.Offers;

/// <summary>
/// One tab's recycling list of offer cards, with the objects shown while it is empty. The newer window shows
/// business cards filled from the presenter's card information; the older panel the two-sided property card,
/// filled by its offer filler.
/// </summary>
public sealed class OfferPanelListing : Behaviour
{
    /// <summary>
    /// Cards stand two to a row, so 5 offers take 3 rows.
    /// </summary>
    public const int Columns = 2;
    public const int ItemPageSize = 20;

    public RectTransform? offersContent;
    public TradePanelType cardType;
    public Toggle? toggle;
    public GameObject[] objects = [];
    public float rowHeight = BusinessCardTemplates.Size.Y;
    public Template<TradeOffersBusinessCard>? cardTemplate;
    public Template<PropertyCardController>? olderCardTemplate;
    public FillCardWithOffer? olderCardFiller;

    private IRows? _rows;
    private List<Offer> _offers = [];
    private Func<int, TradeOfferBusinessCardInformation?>? GetInformationByIndex;
    private FillCardWithOffersActions _olderActions;
    private int _offersAmount;

    public int OffersAmount => _offersAmount;
    public IReadOnlyList<Offer> Offers => _offers;

    /// <summary>
    /// The index given to getInformation must mean the same offer as in the list passed to
    /// UpdateOffers. The amount set here holds only until that list arrives with its own count.
    /// </summary>
    public void SetUpPanelListing(Func<int, TradeOfferBusinessCardInformation?> getInformation, int offersAmount)
    {
        GetInformationByIndex = getInformation;
        _offersAmount = offersAmount;
    }

    /// <summary>What the older cards' Accept and Reject do.</summary>
    public void SetUpOlderCards(FillCardWithOffersActions actions) => _olderActions = actions;

    /// <summary>Takes the list and its count; an offer whose time runs out leaves the list.</summary>
    public void UpdateOffers(List<Offer>? offers)
    {
        // The caller's list is kept, not copied, so offers removed here leave that list too. Null
        // counts as an empty list.
        _offers = offers ?? [];
        // Going backwards keeps the indexes still to come valid: when item 1 of 3 is removed, item
        // 0 has not moved.
        for (var i = _offers.Count - 1; i >= 0; i--)
        {
            var offer = _offers[i];
            if (!offer.IsPending)
            {
                _offers.RemoveAt(i);
                continue;
            }
            // Each handler holds its own offer, not an index, because indexes shift as other
            // offers leave.
            offer.Countdown.OnCountdownFinished += () => RemoveOffer(offer);
        }
        _offersAmount = _offers.Count;
        SetObjectsActive(_offers.Count == 0);
        UpdateInfiniteScroll();
    }

    public void RemoveOffer(Offer offer)
    {
        // An offer that is already gone, for instance answered before its time ran out, changes
        // nothing and causes no redraw.
        if (!_offers.Remove(offer))
            return;
        _offersAmount = _offers.Count;
        SetObjectsActive(_offers.Count == 0);
        UpdateInfiniteScroll();
    }

    /// <summary>True when the list holds at least one offer.</summary>
    public bool HasOffers() => _offers.Count > 0;

    public void SetObjectsActive(bool active)
    {
        foreach (var o in objects)
            o.SetActive(active);
    }

    /// <summary>
    /// Only switching the tab on matters here: the empty-state objects are then matched to the list
    /// again.
    /// </summary>
    public void OnValueChangedToggle(bool on)
    {
        if (on)
            SetObjectsActive(_offers.Count == 0);
    }

    public void UpdateInfiniteScroll()
    {
        // The list is created once and then reused, so a template changed later has no effect.
        // While the content or both templates are missing this stays null and is tried again at
        // the next call.
        _rows ??= CreateRows();
        _rows?.Init(_offersAmount, rowHeight);
    }

    public void FillOffer(int index, TradeOffersBusinessCard card)
    {
        // A card is left as it is when its index is past the list or the presenter has no
        // information for it.
        if (index < _offers.Count && GetInformationByIndex?.Invoke(index) is { } info)
            card.SetCardInformation(info);
    }

    public void FillOlderOffer(int index, PropertyCardController card)
    {
        // Any tab type other than OFFERS_RECEIVED is filled as a sent offer.
        if (index < _offers.Count && olderCardFiller is not null)
            olderCardFiller.FillCard(cardType == TradePanelType.OFFERS_RECEIVED ? CardType.TRADE_RECEIVED : CardType.TRADE_SENT, _offers[index], card, _olderActions);
    }

    private IRows? CreateRows()
    {
        if (offersContent is null)
            return null;
        // The older card wins when both templates are set.
        if (olderCardTemplate is not null)
            return new Rows<PropertyCardController>(offersContent, olderCardTemplate, FillOlderOffer, Transform);
        return cardTemplate is null ? null : new Rows<TradeOffersBusinessCard>(offersContent, cardTemplate, FillOffer, Transform);
    }

    /// <summary>
    /// The list is a plain object that the engine does not update, so its frame updates are passed
    /// on from here.
    /// </summary>
    protected override void Update() => _rows?.Update();

    protected override void OnDestroy() => _rows?.Reset();

    /// <summary>
    /// Hides the card type, so that one field can hold the list of either kind of card.
    /// </summary>
    private interface IRows
    {
        void Init(int count, float rowHeight);
        void Update();
        void Reset();
    }

    // The recycling list of one kind of card.
    private sealed class Rows<TCard> : IRows where TCard : Pooleable
    {
        private readonly InfiniteScrollPooleable<TCard> _list;

        public Rows(RectTransform content, Template<TCard> template, FillPooleable<TCard> fill, Transform poolParent)
        {
            // Each list has a pool of its own, kept under the listing's transform and not in the
            // scrolled content.
            var pool = new ObjectPooler<TCard>();
            pool.InstantiateObjects(0, template, "Offer card pool", poolParent);
            _list = new InfiniteScrollPooleable<TCard>(content, fill, pool, 1f, ItemPageSize);
        }

        public void Init(int count, float rowHeight) => _list.Init(count, rowHeight, Columns, 0, 0, 0f);

        public void Update() => _list.Update();

        public void Reset() => _list.Reset();
    }
}
