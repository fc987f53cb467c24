using Plotvale.LocalBackend.Endpoints;
using Plotvale.LocalBackend.Storage.Holdings;

namespace Plotvale.LocalBackend.World;

/// <summary>
/// The credit model, the figures the player is shown: a first payment, the rest of the value with interest in
/// one due per day for the credit's duration; cancelling early pays the dues left less the interest rate.
/// </summary>
internal static class CreditTerms
{
    public static CreditRecord For(PropertyRecord property, string playerId, DateTimeOffset now, GameRules rules)
    {
        var first = Math.Round(property.Value * rules.CreditInitialAmount, 2);
        var rest = (property.Value - first) * (1 + rules.CreditInterest);
        var withInterest = Math.Round(first + rest, 2);
        return new CreditRecord
        {
            PropertyId = property.Id,
            PlayerId = playerId,
            StartDate = now,
            LastPaymentDate = now,
            PropertyValue = property.Value,
            PropertyValueWithInterest = withInterest,
            FirstPaymentAmount = first,
            PaidDues = 0,
            PeriodDueValue = Math.Round(rest / rules.CreditDurationDays, 2),
        };
    }

    /// <summary>Dues that fell due by now and are not paid yet: one for each whole day since the start.</summary>
    public static int DuesOwed(CreditRecord credit, DateTimeOffset now, GameRules rules)
    {
        var days = (int)Math.Floor((now - credit.StartDate).TotalDays);
        return Math.Clamp(days, 0, rules.CreditDurationDays) - credit.PaidDues;
    }

    /// <summary>The same figure the client shows: due × dues left × (1 − interest).</summary>
    public static double CancellationPrice(CreditRecord credit, GameRules rules) =>
        credit.PeriodDueValue * (rules.CreditDurationDays - credit.PaidDues) * (1.0 - rules.CreditInterest);
}
