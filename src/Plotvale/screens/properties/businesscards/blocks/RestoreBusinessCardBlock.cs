/*
 * Shows the repair cost and sends the stored property id to the restore callback on a click.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>The repair button of a worn business, for whoever runs it.</summary>
public sealed class RestoreBusinessCardBlock : Behaviour
{
    public Button? restoreButton;
    public Text? repairCostText;

    private string _propertyId = "";
    private Action<string>? _restore;

    protected override void Awake() => restoreButton?.OnClick.AddListener(() => _restore?.Invoke(_propertyId));

    public void SetRepairInformation(string propertyId, string? ownerId, string? renterId, double repairCost, Action<string>? restore)
    {
        _propertyId = propertyId;
        _restore = restore;
        // Two conditions must hold: a cost above 0, and a local player who rents the business or
        // owns it with a null renter id. A cost of 0 hides it even from them.
        GameObject.SetActive(repairCost > 0 && LocalPlayer.RentsOrOwnsAlone(ownerId, renterId));
        BlockText.Set(repairCostText, repairCost.ToStringHardCurrency());
    }
}
