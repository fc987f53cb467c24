using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

/// <summary>
/// Puts one of the player's properties up for auction at a share of its value: a warning first while upgrades
/// still run on it, then a confirmation, then the auction on the backend.
/// </summary>
public sealed class SellPresenter : ISellPresenter
{
    public const string WarningKey = "Subastas_Pop_Up_Atencion_2";
    public const string ConfirmationKey = "Subastas_Pop_Up_Confirmar";

    private readonly Property _property;
    private readonly IAuctionService _sellService;
    private ISellView? _view;
    private SellWindow? _window;
    private WindowTemplate? _warningWindowPrefab;
    private WindowTemplate? _confirmationWindowPrefab;
    private float _sellingPercentage;
    private bool _sending;

    public SellPresenter(Property property, IAuctionService sellService)
    {
        _property = property ?? throw new ArgumentNullException(nameof(property));
        _sellService = sellService ?? throw new ArgumentNullException(nameof(sellService));
    }

    /// <summary>Raised once the backend holds the auction; the property then carries its id.</summary>
    public event EventHandler<PropertyArgs>? PropertyPutOnAuction;

    public Property Property => _property;

    public float SellingPercentage => _sellingPercentage;

    /// <summary>0 % or less asks the full value, never nothing.</summary>
    public static float SellingPrice(int value, float percentage) => (percentage <= 0f ? 1f : percentage / 100f) * value;

    public float GetSellingPrice(float percentage) => SellingPrice(_property.Value, percentage);

    public string GetName() => _property.GetName() ?? "";

    public int GetOriginalPrice() => _property.Value;

    public Sprite? GetPropertySprite() => GameData.Instance?.GetCompleteBuildingImage(_property.CategoryId, _property.Level);

    public Sprite? GetCategoryIconSprite() => GameData.Instance?.GetCategoryIcon(_property.CategoryId);

    public void SetView(ISellView view)
    {
        _view = view;
        view.Destroying += (_, _) => PropertyPutOnAuction = null;
    }

    public void SetWindow(SellWindow sellWindow) => _window = sellWindow;

    public void SetWarningWindow(WindowTemplate? window) => _warningWindowPrefab = window;

    public void SetConfirmationWindow(WindowTemplate? window) => _confirmationWindowPrefab = window;

    /// <summary>Upgrades still running on the property would be lost to the buyer's side, so the player is warned.</summary>
    public bool HasUpgradesInProgress => UpgradesRunning(_property);

    /// <summary>Running upgrades warn before a sale, whether the property lists them or only counts them.</summary>
    public static bool UpgradesRunning(Property property) => property.Upgrades.InProgress().Any() || property.UpgradesInProgress > 0;

    public void Sell(float percentage)
    {
        _sellingPercentage = percentage;
        if (!HasUpgradesInProgress)
        {
            AskConfirmation();
            return;
        }
        var warning = new SellWarningPresenter(LocalizationManager.Instance.GetLocalizedValue(WarningKey));
        warning.WarningDismissed += (_, e) =>
        {
            if (e.Continue)
                AskConfirmation();
        };
        Open<ISellWarningPresenter>(_warningWindowPrefab, warning);
    }

    private void AskConfirmation()
    {
        var confirmation = new SellConfirmationPresenter(LocalizationManager.Instance.GetLocalizedValue(ConfirmationKey));
        confirmation.ConfirmedSale += (_, _) => _ = CreateAuctionAsync();
        Open<ISellConfirmationPresenter>(_confirmationWindowPrefab, confirmation);
    }

    // The window system finds a window by the presenter interface it is driven by, so T is that interface.
    private void Open<T>(WindowTemplate? template, T presenter) where T : class
    {
        if (_window is null)
            return;
        if (template is not null)
            _window.OpenWindow(template, presenter);
        else
            _window.OpenWindow(presenter);
    }

    /// <summary>The property is on auction (created here or by the older popup over this window): the listeners hear once, and the window closes.</summary>
    public void PutOnAuction(string? auctionId)
    {
        _property.SetAuctionId(auctionId);
        var listeners = PropertyPutOnAuction;
        PropertyPutOnAuction = null;
        listeners?.Invoke(this, new PropertyArgs(_property));
        _view?.AuctionCreated();
    }

    /// <summary>One request at a time: a second confirmation while one is out would ask for a second auction.</summary>
    public async Task CreateAuctionAsync()
    {
        if (_sending || _property.Id is null)
            return;
        _sending = true;
        try
        {
            var response = await _sellService.CreateAuctionAsync(_property.Id, GetSellingPrice(_sellingPercentage));
            if (!response.IsOK || response.Data is null)
            {
                _view?.FailedToCreateAuction();
                return;
            }
            PutOnAuction(response.Data.ID);
        }
        catch (Exception e)
        {
            Log.Error("[SellPresenter] FAILED to [CreateAuction] with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
            _view?.FailedToCreateAuction();
        }
        finally
        {
            _sending = false;
        }
    }
}
