/*
 * Shows the wear and repair price of a damaged property and repairs it on a tap. Awake wires the
 * button to RestoreAsync, which asks the property service for the repair and hands the returned
 * record to the presenter instead of changing the labels itself.
 */
using System.Globalization;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>Condition and repair cost of a property the player runs; restore repairs it straight through the service.</summary>
public sealed class MaintenanceConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Text? repairCostText;
    public Text? maintenancePercentage;
    public Image? fillbar;
    public Button? restoreButton;

    protected override void Awake() => restoreButton?.OnClick.AddListener(() => _ = RestoreAsync());

    /// <summary>
    /// Full condition is 1 and hides the block. An owner qualifies only while the property is
    /// impounded and unrented; a renter qualifies either way.
    /// </summary>
    public override bool ShouldShow() =>
        BusinessData!.Maintenance < 1f && ((PlayerIsOwner && !HasRenter && BusinessData.IsImpounded) || PlayerIsRenter);

    protected override void OnShowBlock()
    {
        var data = BusinessData!;
        if (repairCostText is not null)
            repairCostText.Value = data.RepairCost.ToStringPrice(0);
        // The cast truncates, so a condition of 0.999 reads 99%, not 100%.
        if (maintenancePercentage is not null)
            maintenancePercentage.Value = ((int)(data.Maintenance * 100f)).ToString(CultureInfo.CurrentCulture) + "%";
        if (fillbar is not null)
            fillbar.FillAmount = data.Maintenance;
    }

    private async Task RestoreAsync()
    {
        var service = Presenter?.Services.GetService<IPropertyService>();
        if (service is null || BusinessData is null)
            return;
        var response = await service.RepairPropertyAsync(BusinessData.Id);
        // A failed or empty response leaves the presenter with the record it has.
        if (response.IsOK && response.Data is not null)
            Presenter?.Update(response.Data);
    }
}
