using Plotvale.Engine;
using Plotvale.Scripts.Game;
using System.Globalization;

namespace Plotvale.Scripts.Models;

/// <summary>A loan taken on one property: a first payment, then one due a day for the credit's days.</summary>
[Serializable]
public class Credit
{
    public string property = "";
    public string startDate = "";
    public string lastPaymentDate = "";
    public double propertyValue;
    public double propertyValueWithInterest;
    public double firstPaymentAmount;
    public int paidDues;
    public double periodDueValue;

    // The rules' defaults, while no game data exists.
    private const int DefaultDurationDays = 12;
    private const float DefaultInterest = 0.0899f;

    private static int DurationDays => GameData.Instance?.CREDIT_DURATION_DAYS ?? DefaultDurationDays;

    private static float Interest => GameData.Instance?.CREDIT_INTEREST ?? DefaultInterest;

    /// <summary>The dues still open; negative when more were paid than the credit has days.</summary>
    public double GetRemainingAmount() => periodDueValue * (DurationDays - paidDues);

    public double GetCancelationPrice() => GetRemainingAmount() * (1.0 - (double)Interest);

    /// <summary>
    /// Time until the last due, on the game's clock. The server's dates are UTC, so a start without a zone
    /// counts as UTC whatever the device's zone; a start that cannot be read counts as already run out.
    /// </summary>
    public TimeSpan GetRemainingTime()
    {
        if (!DateTimeOffset.TryParse(startDate, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var start))
            return TimeSpan.Zero;
        var end = start.UtcDateTime.AddDays(DurationDays);
        var now = Clock.UtcNow;
        return end > now ? end - now : TimeSpan.Zero;
    }

    /// <summary>Index of the first credit of the same property in the game data's list, or -1.</summary>
    public int GetSlot()
    {
        var credits = GameData.Instance?.Credits ?? [];
        return Array.FindIndex(credits, c => string.Equals(c.property, property, StringComparison.Ordinal));
    }
}
