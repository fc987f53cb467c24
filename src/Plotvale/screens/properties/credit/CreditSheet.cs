/*
 * Holds the widgets that show a credit and writes a CreditInformation into them. Fill always
 * writes the requirement rows, pictures and name, but the terms only when the credit is valid, and
 * then shows either the terms or the go-back note. The widgets are optional, so a window may leave
 * some of them unassigned.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

/// <summary>
/// What both credit windows show of a credit: the property, the three requirement rows, and the terms or, when
/// the credit cannot be taken, the note to go back.
/// </summary>
public sealed class CreditSheet
{
    public Image? categoryIconImage;
    public Image? propertyImage;
    public Text? propertyName;
    public CreditRequisites? initialAmountRequisite;
    public CreditRequisites? paymentCapacityRequisite;
    public CreditRequisites? creditsOnCourseRequisite;
    public Text? creditDurationText;
    public Text? creditInterestText;
    public Text? creditDailyCostText;
    public Text? creditTotalPaymentText;
    public GameObject? creditInformation;
    public GameObject? goBack;
    public CategoryDisplay? categoryDisplay;

    public void Fill(CreditInformation information, Property property)
    {
        var culture = CultureInfo.CurrentCulture;
        // The n0 format rounds to whole units and groups them by culture: 30000 reads $30,000 in
        // US English.
        initialAmountRequisite?.SetTextValue(string.Format(culture, "${0:n0}", information.InitialAmount));
        initialAmountRequisite?.SetAproved(information.FirstRequirementCompleted);
        // Capacity comes first and the daily due second; the requirement is met when the second is
        // no larger than the first.
        paymentCapacityRequisite?.SetTextValue(string.Format(culture, "${0:n0}/{1:n0}", information.CreditPaymentCapacity, information.DailyCost));
        paymentCapacityRequisite?.SetAproved(information.SecondRequirementCompleted);
        creditsOnCourseRequisite?.SetTextValue(string.Format(culture, "{0}/{1}", information.CreditsTaken, information.MaxCreditsAllowed));
        creditsOnCourseRequisite?.SetAproved(information.ThirdRequirementCompleted);
        // For a refused credit the terms keep their old texts, which does not show because their
        // block is hidden below.
        if (information.IsCreditValid)
        {
            var data = GameData.Instance;
            // The fallbacks of 12 days and 0.0899 match those in CreditCalculator; change them
            // together, or the terms will disagree with the figures.
            Set(creditDurationText, (data?.CREDIT_DURATION_DAYS ?? 12).ToString(culture) + " " + LocalizationManager.Instance.GetLocalizedValue("deterioro_restoreAll_days"));
            Set(creditInterestText, InterestText(data?.CREDIT_INTEREST ?? 0.0899f));
            Set(creditDailyCostText, information.DailyCost.ToString("C0", culture));
            Set(creditTotalPaymentText, information.TotalCost.ToString("C0", culture));
        }
        // Both switches hang on the same flag, so that exactly one of the two blocks is on.
        creditInformation?.SetActive(information.IsCreditValid);
        goBack?.SetActive(!information.IsCreditValid);
        if (categoryIconImage is not null)
            categoryIconImage.Sprite = information.CategoryIcon;
        if (propertyImage is not null)
            propertyImage.Sprite = information.BuildingImage;
        Set(propertyName, information.PropertyName);
        // The display is painted from the property itself, not from the two pictures in the
        // information.
        categoryDisplay?.SetupCategory(property);
    }

    /// <summary>The interest as a percentage with two decimals at most: 0.0899 reads 8.99%.</summary>
    public static string InterestText(float interest)
    {
        // The cast cuts off further decimals and does not round: 0.12345 becomes 1234 and reads
        // 12.34%.
        var hundredths = (int)(interest * 10000f);
        return (hundredths / 100f).ToString(CultureInfo.CurrentCulture) + "%";
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
