using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Trucks.Claim;

namespace Plotvale.Scripts.Trucks;

/// <summary>
/// The claim above a truck upgrade: the amounts and the claim button in the good or bad colours, shared by the
/// newer and the older window; each window keeps its own rule for when the claim loses money.
/// </summary>
public sealed class ClaimSummary : Behaviour
{
    public Image? claimButtonImage;
    public Text? claimButtonText;
    public Text? revenueGeneratedText;
    public Text? potentialRevenueLostText;
    public Text? claimableAmountText;
    public Text? readyForClaimText;
    public Image? claimableBackground;
    public Color goodColor = new(0f, 205f / 255f, 0f, 1f);
    public Color badColor = new(1f, 0f, 0f, 1f);
    public Color goodColorText = new(0f, 0.45f, 0f, 1f);
    public Color badColorText = new(0.75f, 0f, 0f, 1f);

    public void Show(bool losing, double revenue, double revenueLost, double claimableAmount)
    {
        Set(revenueGeneratedText, ClaimView.Money(revenue));
        Set(potentialRevenueLostText, ClaimView.Money(revenueLost));
        Set(claimableAmountText, ClaimView.Money(claimableAmount));
        if (claimButtonImage is not null)
            claimButtonImage.Color = losing ? badColor : goodColor;
        if (claimableBackground is not null)
            claimableBackground.Color = losing ? badColor : goodColor;
        if (readyForClaimText is not null)
            readyForClaimText.Color = losing ? badColorText : goodColorText;
        Set(claimButtonText, LocalizationManager.Instance?.GetLocalizedValue(losing ? ClaimView.ClaimAnywayKey : ClaimView.ClaimKey) ?? "");
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
