/*
 * Sells a property at a share of its value that the player picks with a slider. Open takes the
 * property, bare or inside a SellPresenter, and Setup fills the texts and pictures. Each slider
 * move then recomputes sellValue, which CreateAuction later sends. ConfirmSell creates no auction
 * itself: it opens a notice window carrying CreateAuction as its action. The property must be set
 * first, so the slider and sell handlers do nothing while it is null.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

/// <summary>
/// The older sell popup, opened with the property itself: the slider picks the share of the value, a warning or a
/// plain notice confirms, and the older auction repository puts the property up.
/// </summary>
public sealed class SellPropertyPopupController : PopupBase
{
    public Text? propertyNameText;
    public Text? propertyOriginalPriceText;
    public Text? propertySellingPriceText;
    public Image? propertyImage;
    public Image? propertyCategoryIconImage;
    public Slider? slider;
    public Text? percentageSlider;
    public Button? sellButton;
    public WindowAsset? sellInformationWindow;
    public WindowAsset? sellWarningWindow;
    public Property? property;
    public double sellValue;
    /// <summary>
    /// Null when the popup was opened with a bare property; CreateAuction then records the auction
    /// on the property itself.
    /// </summary>
    private SellPresenter? _sellPresenter;

    /// <summary>The older client's auctions; the scene's unless set.</summary>
    public Func<IAuctionRepository?> Auctions { get; set; } = () => API.Instance?.Auction;

    protected override void Awake() => sellButton?.OnClick.AddListener(ConfirmSell);

    protected override void OnEnable() => slider?.OnValueChanged.AddListener(OnSliderChanged);

    protected override void OnDisable() => slider?.OnValueChanged.RemoveListener(OnSliderChanged);

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // Over the sell window, its presenter comes along, so the windows below hear of the sale.
        _sellPresenter = data as SellPresenter;
        // A presenter yields its property, and anything else is tested as it stands. A presenter
        // without a property falls back to itself, fails the test and is refused like wrong data.
        if ((_sellPresenter?.Property ?? data) is not Property given)
        {
            Log.Error("[SellPropertyPopupController] FAILED to [Open] because variable [data] is not a [Property]", this);
            displayWindow?.Invoke(false);
            return;
        }
        property = given;
        displayWindow?.Invoke(Setup());
    }

    private bool Setup()
    {
        try
        {
            var value = property!.Value;
            // Set without notifying, so OnSliderChanged doesn't run during setup; the texts and
            // sellValue are therefore written by hand below.
            slider?.SetValueWithoutNotify(100f);
            Set(percentageSlider, string.Format(CultureInfo.CurrentCulture, "{0}%", slider?.Value ?? 100f));
            Set(propertyOriginalPriceText, Dollars(value));
            Set(propertySellingPriceText, Dollars(value));
            Set(propertyNameText, property.GetName() ?? "");
            if (propertyImage is not null)
                propertyImage.Sprite = GameData.Instance?.GetCompleteBuildingImage(property.CategoryId, property.Level);
            if (propertyCategoryIconImage is not null)
                propertyCategoryIconImage.Sprite = GameData.Instance?.GetCategoryIcon(property.CategoryId);
            sellValue = value;
            return true;
        }
        catch (Exception e)
        {
            Log.Error("[SellPropertyPopupController] Failed to [Setup] with error: " + e.Message + ", [StackTrace] " + e.StackTrace, this);
            return false;
        }
    }

    public void OnSliderChanged(float value)
    {
        if (property is null)
            return;
        // A share of the full value: 62.5 on a property worth 200,000 gives 0.625 * 200,000 =
        // 125,000.
        sellValue = value / 100d * property.Value;
        Set(propertySellingPriceText, Dollars(sellValue));
        // The cast drops the fraction, so 62.5 reads 62% while the price keeps the exact share.
        Set(percentageSlider, string.Format(CultureInfo.CurrentCulture, "{0}%", (int)value));
    }

    public void ConfirmSell()
    {
        if (property is null)
            return;
        // Running upgrades bring the warning, otherwise the plain notice. If the chosen window
        // isn't assigned, nothing opens and no auction is made.
        var asset = SellPresenter.UpgradesRunning(property) ? sellWarningWindow : sellInformationWindow;
        if (asset is not null)
            OpenWindowAsset(asset, new UserAction(CreateAuction, null));
    }

    public void CreateAuction()
    {
        // A property without an id can't be auctioned, and leaving here comes before the spinner,
        // so none is left turning.
        if (property?.Id is not { } id)
            return;
        ShowSpinner();
        try
        {
            var auctions = Auctions();
            if (auctions is null)
            {
                HideSpinner();
                return;
            }
            auctions.CreateAuction(id, sellValue, (ok, auction) =>
            {
                // Answered or refused, nothing is loading any more.
                HideSpinner();
                // The sale is recorded just for an accepted answer with an auction id; going
                // through the presenter lets it pass the news on.
                if (ok && auction?._id is { } auctionId)
                {
                    if (_sellPresenter is not null)
                        _sellPresenter.PutOnAuction(auctionId);
                    else
                        property?.SetAuctionId(auctionId);
                }
                // The answer may come after the popup is gone, so only a living one is closed. A
                // refusal closes it too.
                if (this.IsAlive())
                    Close();
            });
        }
        catch (Exception e)
        {
            Log.Error("[OwnedButtonsBlock] Failed to create auction, with error: " + e.Message + ",[StackTrace] " + e.StackTrace, this);
            HideSpinner();
        }
    }

    private static string Dollars(double amount) => "$" + string.Format(CultureInfo.CurrentCulture, "{0:n0}", amount);

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
