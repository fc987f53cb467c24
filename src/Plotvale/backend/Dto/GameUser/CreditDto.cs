/*
 * Carries one credit as JSON, with dates kept as unparsed text and missing amounts reading as 0.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.GameUser;

/// <summary>One running credit on a property.</summary>
public class CreditDto
{
    /// <summary>
    /// The key is "property", but the value is read as a plain text id, so a nested object would
    /// fail.
    /// </summary>
    [JsonPropertyName("property")]
    public string? PropertyID { get; set; }

    [JsonPropertyName("startDate")]
    public string? StartDate { get; set; }

    [JsonPropertyName("lastPaymentDate")]
    public string? LastPaymentDate { get; set; }

    [JsonPropertyName("propertyValue")]
    public double PropertyValue { get; set; }

    [JsonPropertyName("propertyValueWithInterest")]
    public double PropertyValueWithInterest { get; set; }

    [JsonPropertyName("firstPaymentAmount")]
    public double FirstPaymentAmount { get; set; }

    /// <summary>
    /// A whole number, unlike the amounts around it, which accept fractions.
    /// </summary>
    [JsonPropertyName("paidDues")]
    public int PaidDues { get; set; }

    [JsonPropertyName("periodDueValue")]
    public double PeriodDueValue { get; set; }
}
