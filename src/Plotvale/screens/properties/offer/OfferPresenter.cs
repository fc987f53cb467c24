using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.MakeOffer;

/// <summary>An offer to the player holding a property: a share of its value, sent only when the player can pay it.</summary>
public sealed class OfferPresenter : LoadingPresenter, IOfferPresenter
{
    public const string FailedMessage = "Failed to send offer";

    private readonly Property _property;
    private readonly IOfferService _offerService;
    private readonly GameUser _gameUser;
    private IOfferView? _view;
    private WindowTemplate? _offerSentWindow;
    private bool _sending;

    public OfferPresenter(Property property, GameUser gameUser, IOfferService offerService)
    {
        _property = property ?? throw new ArgumentNullException(nameof(property));
        _gameUser = gameUser ?? throw new ArgumentNullException(nameof(gameUser));
        _offerService = offerService ?? throw new ArgumentNullException(nameof(offerService));
        Balance = () => GameData.Instance?.SoftCurrency ?? gameUser.softCurrency;
    }

    /// <summary>Raised once per offer the backend took; the listeners are dropped after it.</summary>
    public event EventHandler<Offer>? OfferMade;

    public Property Property => _property;

    /// <summary>What the player holds now; the game data's balance, or the user's own when there is none.</summary>
    public Func<double> Balance { get; set; }

    /// <summary>The registry the player's balances are read again through after an offer.</summary>
    public ServiceLocator? Services { get; set; }

    /// <summary>0 % or less offers the full value.</summary>
    public static float OfferPrice(int value, float percentage) => (percentage <= 0f ? 100f : percentage) * value / 100f;

    public string GetName() => _property.GetName() ?? "";

    public int GetOriginalPrice() => _property.Value;

    public float GetOfferPrice(float value) => OfferPrice(_property.Value, value);

    public bool HasEnoughMoney() => Balance() >= CurrentAmount;

    private float CurrentAmount => GetOfferPrice(_view?.Percentage ?? 100f);

    public void SetView(IOfferView view) => _view = view;

    public void SetOfferSentWindow(WindowTemplate? window) => _offerSentWindow = window;

    public Task SendOffer() => SendOffer(CurrentAmount);

    /// <summary>The same offer for an amount chosen elsewhere: the older offer popup over this window.</summary>
    public async Task SendOffer(double amount)
    {
        if (_sending || _window is null)
            return;
        if (!_window.CheckSoftCurrency(amount))
            return;
        if (_property.Id is not { } propertyId || _property.RenterId is not { Length: > 0 } holderId)
        {
            Failed();
            return;
        }
        _sending = true;
        Offer? offer;
        Loading(true);
        try
        {
            offer = await _offerService.SendOfferAsync(propertyId, _gameUser._id, holderId, amount);
        }
        catch (Exception e)
        {
            Log.Error("[OfferPresenter] FAILED to [SendOffer] with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
            offer = null;
        }
        finally
        {
            Loading(false);
            _sending = false;
        }
        if (offer is null)
        {
            Failed();
            return;
        }
        var listeners = OfferMade;
        OfferMade = null;
        listeners?.Invoke(this, offer);
        // The backend holds the offered money from now on.
        LocalPlayerRefresh.AfterChange(Services);
        var window = _window;
        if (_offerSentWindow is not null)
            window.OpenWindow<IOfferSentPresenter>(_offerSentWindow, new OfferSentPresenter());
        else
            window.OpenWindow<IOfferSentPresenter>(new OfferSentPresenter());
        window.Close();
    }

    private void Failed()
    {
        Log.Error(FailedMessage);
        _view?.FailedToSendOffer();
    }

    public sealed class Builder(string propertyId, IOfferService offerService, IPropertyService propertyService)
    {
        private readonly string _propertyId = propertyId;
        private readonly IOfferService _offerService = offerService;
        private readonly IPropertyService _propertyService = propertyService;

        /// <summary>Over the property as the backend has it now; none when it cannot be fetched or nobody is signed in.</summary>
        public async Task<OfferPresenter?> BuildAsync()
        {
            if (string.IsNullOrEmpty(_propertyId) || _offerService is null || _propertyService is null || GameData.LocalUser is not { } user)
                return null;
            var response = await _propertyService.GetPropertyByIDAsync(_propertyId);
            if (!response.IsOK || response.Data is null)
                return null;
            return new OfferPresenter(response.Data, user, _offerService);
        }
    }
}
