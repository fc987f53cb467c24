/*
 * Sorts a player's pending offers into a received and a sent list, serves them to a view row by
 * row and sends the player's answers to the offer service. The builder creates it; the window then
 * calls SetWindow and SetView, and the view reads rows back through the two index getters. Those
 * getters read the live lists, so removing an offer shifts the rows after it. That is why a
 * settled answer ends by giving the view the received list again.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Offers;

/// <summary>
/// The player's pending offers: received ones (on properties they hold) with accept and reject, and sent ones.
/// A settled offer leaves the received list, which is handed to the view again with its new count.
/// </summary>
public sealed class OffersPresenter : IOffersPresenter
{
    private IOffersView? _view;
    private readonly IOfferService _offerService;
    private WindowBase? _window;
    private readonly GameUser? _user;
    private readonly List<Offer> _received = [];
    private readonly List<Offer> _sent = [];

    private OffersPresenter(List<Offer> offers, IOfferService offerService, GameUser? user)
    {
        _offerService = offerService ?? throw new ArgumentNullException(nameof(offerService));
        _user = user;
        // Runs from the end because RemoveAt shifts later items down: with a settled offer at 1 of
        // 3, item 2 moves to 1 but has already been checked. The removal edits the list the caller
        // passed in, not a copy.
        for (var i = offers.Count - 1; i >= 0; i--)
        {
            if (!offers[i].IsPending)
                offers.RemoveAt(i);
        }
        // Received means the property's RenterId equals the user's id. An offer without a property
        // has a null renter, so for a signed-in user it lands in the sent list.
        foreach (var offer in offers)
            (offer.Property?.RenterId != user?._id ? _sent : _received).Add(offer);
    }

    public sealed class Builder(List<Offer> offers, IOfferService offerService, GameUser? user)
    {
        public Task<OffersPresenter> BuildAsync() => Task.FromResult(new OffersPresenter(offers, offerService, user));
    }

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public IReadOnlyList<Offer> Received => _received;
    public IReadOnlyList<Offer> Sent => _sent;

    public void SetWindow(WindowBase window) => _window = window;

    public void SetView(IOffersView view)
    {
        _view = view;
        // Setup takes the received side first and CreateSlots the sent list first. Both lists have
        // the same type, so a swap would compile and show offers under the wrong tab.
        view.Setup(new OfferSetUpData(GetReceivedInformationByIndex, _received.Count), new OfferSetUpData(GetSentInformationByIndex, _sent.Count));
        view.CreateSlots(_sent, _received);
    }

    /// <summary>
    /// An index outside the current list gives null instead of throwing; with three offers, 0 to 2
    /// are valid and 3 gives null.
    /// </summary>
    public TradeOfferBusinessCardInformation? GetReceivedInformationByIndex(int index) =>
        index < 0 || index >= _received.Count ? null : new(_received[index], OpenPropertyWindow, OpenHeadquartersById, Accept, Reject);

    /// <summary>
    /// The two nulls leave a sent offer's card without accept and reject handlers.
    /// </summary>
    public TradeOfferBusinessCardInformation? GetSentInformationByIndex(int index) =>
        index < 0 || index >= _sent.Count ? null : new(_sent[index], OpenPropertyWindow, OpenHeadquartersById, null, null);

    /// <summary>
    /// Returns void to fit the card's callback; AnswerAsync catches its own exceptions, and code
    /// that must wait for the answer can await it directly.
    /// </summary>
    public async void Accept(string offerId) => await AnswerAsync(offerId, accept: true);

    public async void Reject(string offerId) => await AnswerAsync(offerId, accept: false);

    public async Task AnswerAsync(string offerId, bool accept)
    {
        try
        {
            var offer = accept ? await _offerService.AcceptAsync(offerId) : await _offerService.RejectAsync(offerId);
            // A null or still pending reply means nothing was settled, so the offer keeps its row.
            if (offer is null || offer.IsPending)
                return;
            LocalPlayerRefresh.AfterChange(Services);
            // The position is looked up only after the await, by id, because the list may have
            // changed meanwhile.
            var index = _received.FindLastIndex(o => o.ID == offerId);
            if (index >= 0)
                _received.RemoveAt(index);
            _view?.UpdateReceived(_received);
        }
        catch (Exception e)
        {
            Log.Error("Answering an offer failed: " + e.Message);
        }
    }

    public async void OpenPropertyWindow(string propertyId)
    {
        try
        {
            var presenter = await new BusinessWindowPresenter.Builder(propertyId).WithServices(Services).BuildAsync();
            _window?.HideSpinner();
            if (presenter is not null)
                _window?.OpenWindow<IBusinessWindowPresenter>(presenter);
        }
        catch (Exception e)
        {
            Log.Error("Opening an offer's property failed: " + e.Message);
        }
    }

    // The headquarters panel belongs to other work; the request is noted until it lands.
    public void OpenHeadquartersById(string userId) => _ = Headquarters.Panel.HeadquarterPanelPresenter.OpenAsync(_window, Services, userId);
}
