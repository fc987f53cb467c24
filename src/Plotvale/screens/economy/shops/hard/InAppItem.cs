/*
 * One pack as stored in JSON; an amount left out reads as 0.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Models;

public sealed class InAppItem
{
    [JsonPropertyName("cash")] public double Cash { get; set; }

    [JsonPropertyName("hardCurrency")] public double HardCurrency { get; set; }
}
