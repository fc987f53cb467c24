using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

public sealed class ClaimView : Behaviour, IClaimView
{
    public const string ClaimAnywayKey = "vault_claim_anyway";
    public const string ClaimKey = "btnTxt_claim";

    public ClaimContainerInfo? totalTrucksContainer;
    public ClaimContainerInfo? fullInContainer;
    public ClaimContainerInfo? maxCapacityContainer;
    public ClaimContainerInfo? revenueGeneratedContainer;
    public ClaimContainerInfo? revenuePotentiallyLostContainer;
    public ClaimContainerInfo? readyForClaimNowContainer;
    public Text? claimText;
    public Image? claimButtonImage;
    public Button? claimButton;
    public Button? upgradeButton;
    public Color badColor = new(1f, 0f, 0f, 1f);
    public Color goodColor = new(0f, 205f / 255f, 0f, 1f);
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
        revenueGeneratedContainer?.SetTextValue(Money(revenue));
        revenuePotentiallyLostContainer?.SetTextValue(Money(revenueLost));
        readyForClaimNowContainer?.SetTextValue(Money(claimableAmount));
        totalTrucksContainer?.SetTextValue(normalTrucks.ToString(CultureInfo.CurrentCulture));
        maxCapacityContainer?.SetTextValue(Money(maxCapacity));
        fullInContainer?.SetTextValue(fullIn);
        if (claimButtonImage is not null)
            claimButtonImage.Color = losing ? badColor : goodColor;
        if (claimText is not null)
            claimText.Value = LocalizationManager.Instance?.GetLocalizedValue(losing ? ClaimAnywayKey : ClaimKey) ?? "";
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
