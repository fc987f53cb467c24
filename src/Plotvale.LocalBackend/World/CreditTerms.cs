using Plotvale.LocalBackend.Endpoints;
using Plotvale.LocalBackend.Storage.Holdings;

namespace Plotvale.LocalBackend.World;

/// <summary>
/// The credit model: the property's value with interest, a first payment, then one due per day for the
/// credit's duration; cancelling early pays the dues left less the interest rate.
/// </summary>
internal static class CreditTerms
{
    public static CreditRecord For(PropertyRecord property, string playerId, DateTimeOffset now, GameRules rules)
    {
        var withInterest = Math.Round(property.Value * (1 + rules.CreditInterest), 2);
        var first = Math.Round(property.Value * rules.CreditInitialAmount, 2);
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
            PeriodDueValue = Math.Round((withInterest - first) / rules.CreditDurationDays, 2),
        };
    }

    /// <summary>The same figure the client shows: due × dues left × (1 − interest).</summary>
    public static double CancellationPrice(CreditRecord credit, GameRules rules) =>
        credit.PeriodDueValue * (rules.CreditDurationDays - credit.PaidDues) * (1.0 - rules.CreditInterest);
}
