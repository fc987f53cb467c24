/*
 * Switches one cell between an empty and an active face and keeps the credit and host window its
 * buttons act on, so Init or InitEmpty must come before the clicks. A pay-off goes from
 * ButtonCancelCredit to the popup, back through OnActionConfirmed to a property request and the
 * cancel call, and ends in OnCreditCanceled. A spinner shown before a request is hidden by its
 * answer, so a new way out of these callbacks must hide it too.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Shops.Credits;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Video;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>
/// One credit slot of the older shop panel: empty, or a credit with the property it finances, its daily due,
/// what is left to pay and the time left (written once per fill). It pays the credit off early after asking,
/// through the callback client, and its tips button plays the sponsor's video.
/// </summary>
public sealed class CellCredit : Behaviour
{
    public GameObject? slotEmptyContainer;
    public GameObject? slotActiveContainer;
    public Image? imageBuilding;
    public Text? propertyName;
    public Text? dailyCostLabel;
    public Text? toPayLabel;
    public Text? remainingTimeLabel;
    public CreditsUI? creditsUI;
    public WindowAsset? tipsWindow;
    public WindowAsset? howToWindow;
    public WindowAsset? creditInformationWindow;

    /// <summary>The notice shown once a credit of this slot is paid off.</summary>
    public WindowAsset? creditFinishedWindow;

    public Credit? credit;
    public IWindow? windowController;

    public void Init(Credit shown, IWindow window)
    {
        credit = shown;
        windowController = window;
        slotEmptyContainer?.SetActive(false);
        slotActiveContainer?.SetActive(true);
        // Cleared with the name below, so that a refilled cell does not show the last building
        // while the new property loads.
        if (imageBuilding is not null)
            imageBuilding.Sprite = null;
        Set(propertyName, "");
        var culture = CultureInfo.CurrentCulture;
        Set(dailyCostLabel, shown.periodDueValue.ToString("C0", culture));
        Set(toPayLabel, shown.GetRemainingAmount().ToString("C0", culture));
        Set(remainingTimeLabel, CreditSlot.RemainingTimeText(shown.GetRemainingTime()));
        // Without an API the figures above still show, the name stays blank and no spinner starts.
        if (API.Instance is not { } api)
            return;
        window.ShowSpinner();
        // The credit travels with the answer so that OnProperty can tell whether the cell still
        // shows it.
        api.Property.GetProperty(shown.property, (ok, property) => OnProperty(shown, ok, property), forceGet: false);
    }

    private void OnProperty(Credit asked, bool ok, Property? property)
    {
        // Hidden before the checks, because an answer that is then ignored had its spinner shown
        // as well.
        windowController?.HideSpinner();
        // A slot filled again meanwhile, or gone with its panel, keeps what it shows now.
        if (!ok || property is null || !ReferenceEquals(asked, credit) || !this.IsAlive())
            return;
        var category = property.CategoryId is null ? null : API.Instance?.Category.GetCategoryById(property.CategoryId);
        // The picture is looked up by the category's name, or by the category id when the category
        // or its name is missing.
        if (imageBuilding is not null)
            imageBuilding.Sprite = GameData.Instance?.GetCompleteBuildingImage(category?.Name ?? property.CategoryId, property.Level);
        Set(propertyName, property.GetName() ?? "");
    }

    public void InitEmpty(IWindow window)
    {
        windowController = window;
        // With no credit the pay-off button does nothing, and a property answer still on its way
        // no longer matches and is dropped.
        credit = null;
        slotEmptyContainer?.SetActive(true);
        slotActiveContainer?.SetActive(false);
    }

    public void InitTips(IWindow window)
    {
        // The given window also becomes the host for the cell's later clicks.
        windowController = window;
        if (tipsWindow is not null)
            window.OpenWindowAsset(tipsWindow, null);
    }

    /// <summary>The tips link of an empty slot, on the window the slot was filled for.</summary>
    public void ButtonTipsWindow()
    {
        if (windowController is not null)
            InitTips(windowController);
    }

    public void ButtonEmpty()
    {
        if (howToWindow is not null)
            windowController?.OpenWindowAsset(howToWindow, null);
    }

    public void ButtonTips() => VideoManager.Instance?.PlayVideo();

    public void ButtonCancelCredit()
    {
        if (creditInformationWindow is null || credit is null)
            return;
        var price = credit.GetCancelationPrice();
        var saved = credit.GetRemainingAmount() - price;
        // With 1000 left and a price of 900, the popup gets 900 to pay and 100 saved. The null
        // means that nothing is run when the player closes it without confirming.
        windowController?.OpenWindowAsset(creditInformationWindow, new CreditCancelAction(price, saved, OnActionConfirmed, null));
    }

    public void OnActionConfirmed()
    {
        // Copied to locals so that the property callback keeps to this credit and window even if
        // the cell is filled again meanwhile.
        if (credit is not { } paid || windowController is not { } window)
            return;
        window.ShowSpinner();
        try
        {
            // A missing API throws at the next step, inside the try, so it is logged and the
            // spinner is hidden.
            var api = API.Instance!;
            api.Property.GetProperty(paid.property, (ok, property) =>
            {
                // The spinner must go here on failure, since OnCreditCanceled will not run. On
                // success it stays up for the cancel call.
                if (!ok || property?.Id is null)
                {
                    window.HideSpinner();
                    return;
                }
                // The cast drops the part day: 12.9 days left are sent as 12.
                api.Property.CancelCredit(property.Id, paid.GetCancelationPrice(), property.CategoryId, paid.GetSlot(),
                    (int)paid.GetRemainingTime().TotalDays, OnCreditCanceled);
            }, forceGet: true);
        }
        catch (Exception e)
        {
            Log.Error("[CellCredit] Failed [OnActionConfirmed] with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
            window.HideSpinner();
        }
    }

    public void OnCreditCanceled(bool success)
    {
        windowController?.HideSpinner();
        if (!success || windowController is not { } window)
            return;
        // Emptied first, so the cell changes even when it has no section. UpdateUI then refills
        // the section's cells from the game data, which may put another credit in this one.
        InitEmpty(window);
        creditsUI?.UpdateUI(window);
        if (creditFinishedWindow is not null)
            window.OpenWindowAsset(creditFinishedWindow, null);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
