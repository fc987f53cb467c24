/*
 * Shows the terms of renting a property on credit and takes the credit through API callbacks. Open
 * stores the property and Setup works out the figures, which TakeCredit later checks and sends. A
 * successful answer goes to OnCreditTaken, which counts the purchase, fetches the property again
 * and leaves for the bought window. The spinner shown by TakeCredit is hidden either in its catch
 * block or in the callback.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>
/// The older rent-on-credit popup, opened with a property: the same requirements and terms as the request
/// credit window, and a take button that, with the requirements met, takes the credit through the callback
/// client and moves on to the older bought window.
/// </summary>
public sealed class CreditPopupController : PopupBase
{
    public CreditSheet sheet = new();
    public Button? takeCreditButton;
    public WindowAsset? propertyBoughtWindow;
    public Property? property;
    public CreditCalculator? creditCalculator;
    public CreditValidator? creditValidator;

    protected override void Awake() => takeCreditButton?.OnClick.AddListener(TakeCredit);

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // Null data also ends up here; displayWindow is told false so that the caller learns the
        // popup has nothing to show.
        if (data is not Property opened)
        {
            Log.Error("[CreditPopupController] FAILED to open, because variable [data] was not a Property");
            displayWindow?.Invoke(false);
            return;
        }
        // Stored first, because Setup reads the property from this field.
        property = opened;
        displayWindow?.Invoke(Setup());
    }

    public bool Setup()
    {
        try
        {
            // A null property fails on the next line inside the try, so Setup answers false
            // instead of throwing.
            var p = property!;
            creditCalculator = new CreditCalculator(p.Value);
            creditValidator = new CreditValidator(creditCalculator);
            var (icon, building) = Pictures(p);
            sheet.Fill(CreditInformation.Of(creditCalculator, creditValidator, GameData.Instance?.Credits.Length ?? 0, icon, building, p.Name ?? ""), p);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("[CreditPopupController] FAILED to [Setup] with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
            return false;
        }
    }

    // A missing picture leaves its image empty; the popup still opens.
    private static (Sprite? Icon, Sprite? Building) Pictures(Property p)
    {
        // Caught here and not left to Setup, whose own catch would return false and keep the popup
        // from opening. If either lookup throws, both pictures are left out.
        try
        {
            var data = GameData.Instance;
            return (data?.GetCategoryIcon(p.CategoryId), data?.GetCompleteBuildingImage(p.CategoryId, p.Level));
        }
        catch (Exception e)
        {
            Log.Error("[CreditPopupController] Failed to load [propertyImages] with error: " + e.Message + ",[StackTrace] " + e.StackTrace);
            return (null, null);
        }
    }

    public void TakeCredit()
    {
        // The credit needs met requirements, a property id and the calculator's amount; lacking
        // one of them, the button merely closes the popup.
        if (creditValidator is not { IsCreditValid: true } || property?.Id is not { } id || creditCalculator is null)
        {
            Close();
            return;
        }
        ShowSpinner();
        try
        {
            // A missing API instance throws here and is handled by the catch below, which hides
            // the spinner again.
            API.Instance!.Property.TakeCredit(id, creditCalculator.InitialAmount, property.CategoryId, OnCreditTaken);
        }
        catch (Exception e)
        {
            Log.Error("[CreditPopupController] FAILED to [TakeCredit] with error: " + e.Message + ",[StackTrace] " + e.StackTrace);
            HideSpinner();
        }
    }

    private void OnCreditTaken(bool success)
    {
        // Hidden before the result is looked at, so a refusal leaves the popup open and usable.
        HideSpinner();
        if (!success || property?.Id is not { } id)
            return;
        // Counts up from 0 when nothing is stored, so a stored 4 becomes 5. This happens before
        // the fetch, so the purchase counts even if the fetch fails.
        Preferences.SetInt(PropertyPopupController.PurchasesCounterKey, Preferences.GetInt(PropertyPopupController.PurchasesCounterKey, 0) + 1);
        Preferences.Save();
        API.Instance?.Property.GetProperty(id, (fetched, taken) =>
        {
            if (!fetched || taken is null)
                return;
            // The popup now holds the property as it is after the credit, and the same object goes
            // to the bought window.
            property = taken;
            if (propertyBoughtWindow is not null)
                CloseThenOpenWindow(propertyBoughtWindow, taken);
            else
                Close();
        }, forceGet: true);
    }
}
