using System.Globalization;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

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
        view.revenueGeneratedContainer?.SetTextValue(ClaimView.Money(amount));
        view.revenuePotentiallyLostContainer?.SetTextValue(ClaimView.Money(ArmoredTruck.GetPotentialLostMoney()));
        view.readyForClaimNowContainer?.SetTextValue(ClaimView.Money(ArmoredTruck.GetClaimableMoney()));
        view.totalTrucksContainer?.SetTextValue(ArmoredTruck.CurrentAmount.ToString(CultureInfo.CurrentCulture));
        view.maxCapacityContainer?.SetTextValue(ClaimView.Money(capacity));
        view.fullInContainer?.SetTextValue(Claim.ClaimPresenter.FormatFullIn(ArmoredTruck.TimeToFill(capacity, amount)));
        if (view.claimButtonImage is not null)
            view.claimButtonImage.Color = losing ? view.badColor : view.goodColor;
        if (view.claimText is not null)
            view.claimText.Value = LocalizationManager.Instance?.GetLocalizedValue(losing ? ClaimView.ClaimAnywayKey : ClaimView.ClaimKey) ?? "";
    }
}
