/*
 * Displays one credit or an empty slot, and turns button clicks into events. Awake connects the
 * buttons; Constructor then sets the credit, switches between the two containers, writes the fixed
 * figures once and starts Tick for the time left. The slot cancels nothing itself: it raises
 * CancelCredit and waits for CreditCanceled to be called.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Category;

namespace Plotvale.Scripts.Shops.Credits;

/// <summary>One credit slot: the property financed, its due, what is left to pay and the time left, ticking.</summary>
public sealed class CreditSlot : Behaviour
{
    public GameObject? slotEmptyContainer;
    public GameObject? slotActiveContainer;
    public Image? buildingImage;
    public CategoryDisplay? categoryDisplay;
    public Text? propertyNameText;
    public Text? dailyCostLabel;
    public Text? toPayLabel;
    public Text? remainingTimeLabel;
    public Button? cancelCredit;
    public Button? howToButton;
    public Button? tipsButton;
    /// <summary>
    /// Handle of the running Tick, kept because StopCoroutine needs it; null when nothing runs.
    /// </summary>
    private Coroutine? _ticking;

    public event EventHandler<CreditArgs>? CancelCredit;

    public event EventHandler? Tips;

    public event EventHandler? HowTo;

    public Credit? Credit { get; private set; }

    protected override void Awake()
    {
        cancelCredit?.OnClick.AddListener(RaiseCancelCredit);
        howToButton?.OnClick.AddListener(RaiseHowTo);
        tipsButton?.OnClick.AddListener(RaiseTips);
    }

    public void Constructor(Credit? credit, Property? property)
    {
        Credit = credit;
        // Runs before the null check, so emptying a slot ends its clock as well.
        StopTicking();
        if (credit is null)
        {
            SetActiveMode(false);
            return;
        }
        SetActiveMode(true);
        if (property is not null)
        {
            categoryDisplay?.SetupCategory(property);
            if (propertyNameText is not null)
                propertyNameText.Value = property.GetName() ?? property.Name ?? "";
        }
        var culture = CultureInfo.CurrentCulture;
        if (dailyCostLabel is not null)
            dailyCostLabel.Value = credit.periodDueValue.ToString("C0", culture);
        if (toPayLabel is not null)
            toPayLabel.Value = credit.GetRemainingAmount().ToString("C0", culture);
        // Started last, when Credit is set and the active half is showing.
        _ticking = StartCoroutine(Tick());
    }

    public void SetActiveMode(bool active)
    {
        slotEmptyContainer?.SetActive(!active);
        slotActiveContainer?.SetActive(active);
    }

    public void SetRemainingTime(Credit? credit)
    {
        if (credit is null || remainingTimeLabel is null)
            return;
        remainingTimeLabel.Value = RemainingTimeText(credit.GetRemainingTime());
    }

    /// <summary>
    /// Switches format at one full day: exactly 24 hours gives "01d 00h 00m", one second less gives
    /// "23h 59m 59s".
    /// </summary>
    public static string RemainingTimeText(TimeSpan left) => left.Days >= 1
        ? string.Format(CultureInfo.InvariantCulture, "{0:D2}d {1:D2}h {2:D2}m", left.Days, left.Hours, left.Minutes)
        : string.Format(CultureInfo.InvariantCulture, "{0:D2}h {1:D2}m {2:D2}s", left.Hours, left.Minutes, left.Seconds);

    public void CreditCanceled()
    {
        StopTicking();
        SetActiveMode(false);
    }

    public void RaiseCancelCredit()
    {
        // Guards the public method, which can be called while the slot is empty.
        if (Credit is not null)
            CancelCredit?.Invoke(this, new CreditArgs(Credit));
    }

    public void RaiseTips() => Tips?.Invoke(this, EventArgs.Empty);

    public void RaiseHowTo() => HowTo?.Invoke(this, EventArgs.Empty);

    private System.Collections.IEnumerator Tick()
    {
        while (true)
        {
            // Reads the Credit property on each pass instead of keeping a copy from the start.
            SetRemainingTime(Credit);
            yield return new WaitForSeconds(1f);
        }
    }

    private void StopTicking()
    {
        if (_ticking is not null)
            StopCoroutine(_ticking);
        _ticking = null;
    }

    protected override void OnDestroy()
    {
        // Ends the loop first, so that it cannot write to the label of a destroyed slot.
        StopTicking();
        CancelCredit = null;
        Tips = null;
        HowTo = null;
    }
}
