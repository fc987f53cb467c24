using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;

namespace Plotvale.Scripts.UI.HQ.Offers;

/// <summary>One tab's recycling list of offer cards, with the objects shown while it is empty.</summary>
public sealed class OfferPanelListing : Behaviour
{
    public const int Columns = 2;
    public RectTransform? offersContent;
    public float rowHeight = BusinessCardTemplates.Size.Y;
    public Template<TradeOffersBusinessCard>? cardTemplate;
    public Toggle? toggle;
    public GameObject[] objects = [];
    private InfiniteScrollPooleable<TradeOffersBusinessCard>? _list;
    private List<Offer> _offers = [];
    private Func<int, TradeOfferBusinessCardInformation?>? GetInformationByIndex;
    private int _offersAmount;

    public int OffersAmount => _offersAmount;
    public IReadOnlyList<Offer> Offers => _offers;

    public void SetUpPanelListing(Func<int, TradeOfferBusinessCardInformation?> getInformation, int offersAmount)
    {
        GetInformationByIndex = getInformation;
        _offersAmount = offersAmount;
    }

    /// <summary>Takes the list and its count; an offer whose time runs out leaves the list.</summary>
    public void UpdateOffers(List<Offer>? offers)
    {
        _offers = offers ?? [];
        _offersAmount = _offers.Count;
        for (var i = _offers.Count - 1; i >= 0; i--)
        {
            var offer = _offers[i];
            if (!offer.IsPending)
            {
                _offers.RemoveAt(i);
                continue;
            }
            offer.Countdown.OnCountdownFinished += () => RemoveOffer(offer);
        }
        _offersAmount = _offers.Count;
        SetObjectsActive(_offers.Count == 0);
        UpdateInfiniteScroll();
    }

    public void RemoveOffer(Offer offer)
    {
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

    public void UpdateInfiniteScroll()
    {
        if (_list is null && offersContent is not null && cardTemplate is not null)
        {
            var pool = new ObjectPooler<TradeOffersBusinessCard>();
            pool.InstantiateObjects(0, cardTemplate, "Offer card pool", Transform);
            _list = new InfiniteScrollPooleable<TradeOffersBusinessCard>(offersContent, FillOffer, pool, 1f, 20);
        }
        _list?.Init(_offersAmount, rowHeight, Columns, 0, 0, 0f);
    }

    public void FillOffer(int index, TradeOffersBusinessCard card)
    {
        if (index < _offers.Count && GetInformationByIndex?.Invoke(index) is { } info)
            card.SetCardInformation(info);
    }

    protected override void Update() => _list?.Update();

    protected override void OnDestroy() => _list?.Reset();
}
