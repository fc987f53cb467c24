/*
 * Offers buying a property outright or on credit. SetFields hides the block for a rented property
 * or a level not reached, and otherwise paints both buttons from the property's facts. BuyProperty
 * sends the purchase and, on success, counts it, hides the block and opens the bought window.
 * ShowCreditDetails opens the assigned credit window, or builds the newer request-credit presenter
 * when none is assigned.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.UI.Popups;

public sealed class BuyButtonsBlock : PropertyPopupBlock
{
    public WindowAsset? boughtPropertyWindow, buyPropertyWithCreditWindow;
    public Button? buyButton, creditButton;
    public Color buyButtonOriginalColor = Color.white, creditButtonOriginalColor = Color.white;
    public Color greyColor = RentButtons.Grey;

    protected override void Awake()
    {
        buyButton?.OnClick.AddListener(BuyProperty);
        creditButton?.OnClick.AddListener(ShowCreditDetails);
    }

    public override void SetFields(Action<bool> callback)
    {
        var p = property!;
        // LevelReached is also false for an unknown category or one without a required level, so
        // those hide the block too.
        if (!LevelReached(CategoryOf(p)) || IsRented(p))
        {
            HideBlock();
            callback(true);
            return;
        }
        ShowBlock();
        // Must run before Paint, which may turn the buttons grey.
        SaveOriginalColors();
        RentButtons.Paint(FactsOf(p), buyButton, buyButtonOriginalColor, creditButton, creditButtonOriginalColor, greyColor);
        callback(true);
    }

    private void SaveOriginalColors()
    {
        // A button that is already grey was painted by an earlier SetFields; saving that colour
        // would lose the original one.
        if (buyButton?.GetComponent<Image>() is { } buy && buy.Color != greyColor) buyButtonOriginalColor = buy.Color;
        if (creditButton?.GetComponent<Image>() is { } credit && credit.Color != greyColor) creditButtonOriginalColor = credit.Color;
    }

    public void BuyProperty()
    {
        var p = property;
        // The funds check comes last, so it runs only when there is an id to buy and a window to
        // ask.
        if (p?.Id is null || Window is not { } window || !window.CheckSoftCurrency(p.Value))
            return;
        window.ShowSpinner();
        // Catches a failure to start the request, a null API.Instance included, since no reply
        // would then come to hide the spinner.
        try
        {
            API.Instance!.Property.BuyProperty(p.Id, p.Value, p.CategoryId, (ok, bought) =>
            {
                TutorialNotice.Send(TutorialTriggerAction.TapedBuyProperty);
                // Hidden before the result is looked at, so a refused purchase also frees the
                // window.
                window.HideSpinner();
                if (!ok || bought is null)
                    return;
                // The counter starts from 0 when the key is missing, so the first purchase stores
                // 1.
                Preferences.SetInt(PropertyPopupController.PurchasesCounterKey, Preferences.GetInt(PropertyPopupController.PurchasesCounterKey, 0) + 1);
                Preferences.Save();
                HideBlock();
                if (boughtPropertyWindow is not null)
                    window.OpenWindowAsset(boughtPropertyWindow, bought);
            });
        }
        catch (Exception e)
        {
            Log.Error("Buying the property failed: " + e.Message);
            window.HideSpinner();
        }
    }

    /// <summary>Where the request-credit window's services come from while no older credit window is set.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public void ShowCreditDetails()
    {
        if (property is null || Window is not { } window)
            return;
        if (buyPropertyWithCreditWindow is not null)
        {
            window.OpenWindowAsset(buyPropertyWithCreditWindow, property);
            return;
        }
        // Without an older credit window the newer one rents on credit over the same property.
        var credit = new RequestCreditWindowPresenter.Builder(property, Services.GetService<ICreditService>(), Services.GetService<IPropertyService>(),
            Services.GetService<IBranchService>(), Services.GetService<ICategoryService>()).BuildSync();
        // The presenter gets the same locator its services were taken from, before the window
        // opens.
        credit.Services = Services;
        window.OpenWindow<IRequestCreditWindowPresenter>(credit);
    }
}
