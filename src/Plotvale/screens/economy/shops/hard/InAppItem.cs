using System.Text.Json;
using System.Text.Json.Serialization;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Models;

public sealed class InAppItem
{
    [JsonPropertyName("cash")] public double Cash { get; set; }

    [JsonPropertyName("hardCurrency")] public double HardCurrency { get; set; }
}
