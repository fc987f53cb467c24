namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>Fills the older claim window from the claim repository and the vault rules.</summary>
public sealed class ClaimPriorityPresenter(ClaimPriorityController view)
{
    public void UpdateUI()
    {
        var amount = Presenters.ClaimPresenter.Amount;
        var capacity = ArmoredTruck.CurrentMaxCapacity;
        var losing = capacity < amount;
        view.upgradeButtonGo?.SetActive(losing);
        view.figures?.Show(losing, amount, ArmoredTruck.GetPotentialLostMoney(), ArmoredTruck.GetClaimableMoney(), capacity, ArmoredTruck.CurrentAmount,
            Claim.ClaimPresenter.FormatFullIn(ArmoredTruck.TimeToFill(capacity, amount)));
    }
}
