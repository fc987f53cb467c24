using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

public sealed class ClaimView : Behaviour, IClaimView
{
    public const string ClaimAnywayKey = "vault_claim_anyway";
    public const string ClaimKey = "btnTxt_claim";

    public ClaimFigures? figures;
    public Button? claimButton;
    public Button? upgradeButton;
    public UiEvent claimedMoney { get; } = new();
    public WindowTemplate? claimUpgradeTrucksWindow;
    public WindowTemplate? claimDecisionWindow;
    public WindowBase? windowBase;

    public event Action? Destroying;

    public event Action? ClaimClicked;

    public event Action? UpgradeClicked;

    public WindowBase? WindowBase => windowBase;

    public WindowTemplate? ClaimUpgradeTrucksWindow => claimUpgradeTrucksWindow;

    public WindowTemplate? ClaimDecisionWindow => claimDecisionWindow;

    protected override void Awake()
    {
        claimButton?.OnClick.AddListener(() => ClaimClicked?.Invoke());
        upgradeButton?.OnClick.AddListener(() => UpgradeClicked?.Invoke());
    }

    public void UpdateView(double revenue, double revenueLost, double claimableAmount, double maxCapacity, int normalTrucks, string fullIn)
    {
        var losing = revenueLost > 0;
        upgradeButton?.GameObject.SetActive(losing);
        figures?.Show(losing, revenue, revenueLost, claimableAmount, maxCapacity, normalTrucks, fullIn);
    }

    public static string Money(double amount) => amount.ToString("C0", CultureInfo.CurrentCulture);

    public void Claimed()
    {
        claimedMoney.Invoke();
        Close();
    }

    public void FailedToClaim() => Log.Error("Failed To claim");

    public void Close() => windowBase?.Close();

    protected override void OnDestroy()
    {
        Destroying?.Invoke();
        Destroying = null;
    }
}
