/*
 * Shows the solved-on count in the current culture's format and exposes the claim and upgrade
 * child views through their interfaces. Each field may be null, and a missing text is skipped.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Trucks.Claim;

namespace Plotvale.Scripts.Trucks;

public sealed class ClaimUpgradeTrucksView : Behaviour, IClaimUpgradeTrucksView
{
    public Text? solvedAtText;
    public ClaimWithUpgradesView? claimWithUpgradesView;
    public UpgradeTrucksView? upgradeTrucksView;

    public IClaimView? ClaimView => claimWithUpgradesView;

    public IUpgradeTrucksView? UpgradeTrucksView => upgradeTrucksView;

    public void UpdateView(int solvedOn)
    {
        if (solvedAtText is not null)
            solvedAtText.Value = solvedOn.ToString(CultureInfo.CurrentCulture);
    }
}
