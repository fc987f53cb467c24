using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

/// <summary>The claim side of the combined window: the amounts only, in the good or bad colours.</summary>
public sealed class ClaimWithUpgradesView : Behaviour, IClaimView
{
    public Image? claimImageButton;
    public Text? claimButtonText;
    public Text? revenueGeneratedText;
    public Text? potentialRevenueLostText;
    public Text? claimableAmountText;
    public Text? readyForClaimText;
    public Image? claimableAmountBackground;
    public Color goodColor = new(0f, 205f / 255f, 0f, 1f);
    public Color badColor = new(1f, 0f, 0f, 1f);
    public Color goodColorText = new(0f, 0.45f, 0f, 1f);
    public Color badColorText = new(0.75f, 0f, 0f, 1f);
    public Button? claimButton;
    public Button? upgradeButton;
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
        Set(revenueGeneratedText, ClaimView.Money(revenue));
        Set(potentialRevenueLostText, ClaimView.Money(revenueLost));
        Set(claimableAmountText, ClaimView.Money(claimableAmount));
        if (claimImageButton is not null)
            claimImageButton.Color = losing ? badColor : goodColor;
        if (claimableAmountBackground is not null)
            claimableAmountBackground.Color = losing ? badColor : goodColor;
        if (readyForClaimText is not null)
            readyForClaimText.Color = losing ? badColorText : goodColorText;
        Set(claimButtonText, LocalizationManager.Instance?.GetLocalizedValue(losing ? ClaimView.ClaimAnywayKey : ClaimView.ClaimKey) ?? "");
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    public void Claimed() => Close();

    public void FailedToClaim() => Log.Error("Failed to claim!");

    public void Close() => windowBase?.Close();

    protected override void OnDestroy()
    {
        Destroying?.Invoke();
        Destroying = null;
    }
}
