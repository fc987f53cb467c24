using Plotvale.Engine;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

/// <summary>
/// The figures of a credit on one property: a down payment now, the rest with interest in daily dues, and
/// what the player's income can carry a day. The factors come from the server's configuration as singles.
/// </summary>
public sealed class CreditCalculator
{
    private readonly double propertyValue;
    private double initialAmount;
    private double remainingAmount;
    private double dailyCost;
    private double totalAmount;
    private double creditPaymenCapacity;

    public CreditCalculator(double propertyValue)
    {
        this.propertyValue = propertyValue;
        CalculateCredit();
    }

    public double InitialAmount => initialAmount;

    public double RemainingAmount => remainingAmount;

    public double DailyCost => dailyCost;

    public double TotalAmount => totalAmount;

    public double CreditPaymentCapacity => creditPaymenCapacity;

    private static GameData? Data => GameData.Instance;

    private void CalculateCredit()
    {
        initialAmount = Guarded("initialAmount", () => propertyValue * (double)(Data?.CREDIT_INITIAL_AMOUNT ?? 0.3f));
        remainingAmount = Guarded("remainingAmount", () =>
            (propertyValue - initialAmount) * (double)((Data?.CREDIT_INTEREST ?? 0.0899f) + 1f));
        dailyCost = Guarded("dailyCost", () =>
        {
            var days = Data?.CREDIT_DURATION_DAYS ?? 12;
            // A zero-day configuration would otherwise read as an infinite due.
            if (days <= 0)
                throw new InvalidOperationException("The credit has no days");
            return remainingAmount / days;
        });
        totalAmount = initialAmount + remainingAmount;
        creditPaymenCapacity = Guarded("creditPaymenCapacity", () =>
            (Data?.HourlyIncome ?? 0) * 24 * (double)(Data?.CREDIT_PAYMENT_CAPACITY ?? 0.35f));
    }

    private static double Guarded(string figure, Func<double> calculate)
    {
        try
        {
            return calculate();
        }
        catch (Exception e)
        {
            Log.Error("[CreditPopupController] Failed to calculate [" + figure + "], with error: " + e.Message + ",[StackTrace] " + e.StackTrace);
            return -1;
        }
    }
}

/// <summary>The three requirements of a credit: the down payment in hand, a due the income carries, a free slot.</summary>
public sealed class CreditValidator(CreditCalculator creditCalculator)
{
    private readonly CreditCalculator creditCalculator = creditCalculator;

    public bool IsValidFirstRequirement => Checked("FirstRequirement", () => (GameData.Instance?.SoftCurrency ?? 0) >= creditCalculator.InitialAmount);

    public bool IsValidSecondRequirement => creditCalculator.DailyCost <= creditCalculator.CreditPaymentCapacity;

    public bool IsValidThirdRequirement => Checked("ThirdRequirement", () =>
        (GameData.Instance?.Credits.Length ?? 0) < (GameData.Instance?.MAX_CREDITS_COUNT ?? 3));

    public bool IsCreditValid => IsValidFirstRequirement && IsValidSecondRequirement && IsValidThirdRequirement;

    private static bool Checked(string requirement, Func<bool> check)
    {
        try
        {
            return check();
        }
        catch (Exception e)
        {
            Log.Error("[CreditPopupController] Failed to check [" + requirement + "] with erro: " + e.Message + ",[StackTrace] " + e.StackTrace);
            return false;
        }
    }
}
