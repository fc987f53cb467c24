using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>A store purchase for the server to validate and credit; the keys are written in this order.</summary>
public class PurchaseDataDto
{
    private static readonly JsonSerializerOptions WriteOptions = new() { Converters = { new PointDoubleConverter() } };

    [JsonPropertyName("hardCurrency")]
    public double HardCurrency { get; set; }

    [JsonPropertyName("game")]
    public string? Game { get; set; }

    [JsonPropertyName("isoCurrencyCode")]
    public string? IsoCurrencyCode { get; set; }

    [JsonPropertyName("localizedPrice")]
    public decimal LocalizedPrice { get; set; }

    [JsonPropertyName("receipt")]
    public string? Receipt { get; set; }

    /// <summary>Compact, with a whole amount still written with its decimal point (500.0).</summary>
    public string ToJson() => JsonSerializer.Serialize(this, WriteOptions);

    private sealed class PointDoubleConverter : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDouble();

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
        {
            var text = value.ToString("R", CultureInfo.InvariantCulture);
            if (double.IsFinite(value) && !text.Contains('.') && !text.Contains('E'))
                text += ".0";
            writer.WriteRawValue(text);
        }
    }
}
