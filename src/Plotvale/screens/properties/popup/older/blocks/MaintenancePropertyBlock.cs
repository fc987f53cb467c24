/*
 * Shows the property's condition and repair cost when the rules call for a repair, and sends the
 * repair when the button is pressed. A successful repair raises onPropertyRepaired, hides the
 * block and has the popup lay itself out again.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.Properties.Popup;

namespace Plotvale.Scripts.UI.Popups;

public sealed class MaintenancePropertyBlock : PropertyPopupBlock
{
    public Text? repairCostText, fillPercentageText;
    public Image? fillbar;
    public Button? repairButton;
    public UiEvent onPropertyRepaired { get; } = new();

    protected override void Awake() => repairButton?.OnClick.AddListener(RepairProperty);

    public override void SetFields(Action<bool> callback)
    {
        var p = property!;
        var condition = p.GetPropertyStatus();
        if (!PropertyPopupRules.ShowsRepair(FactsOf(p), condition))
            HideBlock();
        else
        {
            ShowBlock();
            if (repairCostText is not null) repairCostText.Value = p.GetRepairCost().ToStringPrice(2);
            // The condition is a fraction: 0.5 fills half the bar and reads 50 percent, with the
            // culture's usual number of decimals.
            if (fillPercentageText is not null) fillPercentageText.Value = string.Format(CultureInfo.CurrentCulture, "{0:F}%", condition * 100f);
            if (fillbar is not null) fillbar.FillAmount = condition;
        }
        callback(true);
    }

    public void RepairProperty()
    {
        var p = property;
        // Stops before the spinner is shown if the id or window is missing or the funds check
        // fails.
        if (p?.Id is null || Window is not { } window || !window.CheckSoftCurrency(p.GetRepairCost()))
            return;
        window.ShowSpinner();
        try
        {
            API.Instance!.Property.RepairProperty(p.Id, p.GetRepairCost(), p.GetPropertyStatus(), ok =>
            {
                // Comes before the IsAlive test because the spinner belongs to the window, not to
                // this block.
                window.HideSpinner();
                if (!ok || !this.IsAlive())
                    return;
                onPropertyRepaired.Invoke();
                HideBlock();
                // The hidden block leaves a gap until the layout is rebuilt.
                propertyPopupController?.RebuildUI();
            });
        }
        catch (Exception e)
        {
            Log.Error("Repairing the property failed: " + e.Message);
            window.HideSpinner();
        }
    }
}
