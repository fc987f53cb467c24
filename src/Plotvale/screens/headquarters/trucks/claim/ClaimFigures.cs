using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>
/// The figures of a claim window and the face of its claim button, shared by the newer and the older claim;
/// each window keeps its own rule for when the claim loses money.
/// </summary>
public sealed class ClaimFigures : Behaviour
{
    public ClaimContainerInfo? totalTrucksContainer;
    public ClaimContainerInfo? fullInContainer;
    public ClaimContainerInfo? maxCapacityContainer;
    public ClaimContainerInfo? revenueGeneratedContainer;
    public ClaimContainerInfo? revenuePotentiallyLostContainer;
    public ClaimContainerInfo? readyForClaimNowContainer;
    public Text? claimText;
    public Image? claimButtonImage;
    public Color badColor = new(1f, 0f, 0f, 1f);
    public Color goodColor = new(0f, 205f / 255f, 0f, 1f);

    public void Show(bool losing, double revenue, double revenueLost, double claimableAmount, double maxCapacity, int normalTrucks, string fullIn)
    {
        revenueGeneratedContainer?.SetTextValue(ClaimView.Money(revenue));
        revenuePotentiallyLostContainer?.SetTextValue(ClaimView.Money(revenueLost));
        readyForClaimNowContainer?.SetTextValue(ClaimView.Money(claimableAmount));
        totalTrucksContainer?.SetTextValue(normalTrucks.ToString(CultureInfo.CurrentCulture));
        maxCapacityContainer?.SetTextValue(ClaimView.Money(maxCapacity));
        fullInContainer?.SetTextValue(fullIn);
        if (claimButtonImage is not null)
            claimButtonImage.Color = losing ? badColor : goodColor;
        if (claimText is not null)
            claimText.Value = LocalizationManager.Instance?.GetLocalizedValue(losing ? ClaimView.ClaimAnywayKey : ClaimView.ClaimKey) ?? "";
    }
}
