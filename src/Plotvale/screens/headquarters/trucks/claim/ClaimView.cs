/*
 * Shows the claim figures through ClaimFigures and offers the upgrade button only while revenue
 * would be lost. The two keys and Money are also used by the other claim displays, so changing
 * them alters those as well.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Trucks.Claim;

public sealed class ClaimView : ClaimViewBase
{
    public const string ClaimAnywayKey = "vault_claim_anyway";
    public const string ClaimKey = "btnTxt_claim";

    public ClaimFigures? figures;
    public UiEvent claimedMoney { get; } = new();

    public override void UpdateView(double revenue, double revenueLost, double claimableAmount, double maxCapacity, int normalTrucks, string fullIn)
    {
        var losing = revenueLost > 0;
        upgradeButton?.GameObject.SetActive(losing);
        figures?.Show(losing, revenue, revenueLost, claimableAmount, maxCapacity, normalTrucks, fullIn);
    }

    /// <summary>
    /// Whole currency units in the current culture: 1234.4 reads $1,234 under en-US.
    /// </summary>
    public static string Money(double amount) => amount.ToString("C0", CultureInfo.CurrentCulture);

    public override void Claimed()
    {
        // Listeners are told before the window is asked to close.
        claimedMoney.Invoke();
        Close();
    }

    public override void FailedToClaim() => Log.Error("Failed To claim");
}
