/*
 * Holds the terms and payment progress of a credit on one property: who pays, its value with and
 * without interest, and the dues paid so far.
 */
namespace Plotvale.LocalBackend.Storage.Holdings;

internal sealed class CreditRecord
{
    public string PropertyId { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public DateTimeOffset StartDate { get; set; }
    public DateTimeOffset LastPaymentDate { get; set; }
    public double PropertyValue { get; set; }
    public double PropertyValueWithInterest { get; set; }
    public double FirstPaymentAmount { get; set; }
    public int PaidDues { get; set; }
    public double PeriodDueValue { get; set; }
}
