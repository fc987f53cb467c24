using System.Text.Json.Serialization;
using Plotvale.Scripts.Backend.Dto.Property;

namespace Plotvale.Scripts.Backend.Dto.Offers;

/// <summary>What every offer answer carries; the two kinds differ in how the property comes.</summary>
public abstract class BaseOfferDto
{
    [JsonPropertyName("_id")] public string? ID { get; set; }
    [JsonPropertyName("offerer")] public MiniUserBusinessCardDto? Offerer { get; set; }
    [JsonPropertyName("offered")] public MiniUserBusinessCardDto? Offered { get; set; }
    [JsonPropertyName("amount")] public double Amount { get; set; }
    [JsonPropertyName("penalizes")] public bool Penalizes { get; set; }
    [JsonPropertyName("state")] public string? State { get; set; }
    [JsonPropertyName("expirationDate")] public string? ExpirationDate { get; set; }
    [JsonPropertyName("startDate")] public string? StartDate { get; set; }

    /// <summary>A record of the same kind and values; the nested players and property are shared.</summary>
    internal BaseOfferDto Clone() => (BaseOfferDto)MemberwiseClone();
}

/// <summary>An offer whose property names its holder and renter by id.</summary>
public sealed class OfferDto : BaseOfferDto
{
    [JsonPropertyName("property")] public PropertyDto? Property { get; set; }
}

/// <summary>An offer whose property comes with its holder and renter as cards.</summary>
public sealed class PopulatedOfferDto : BaseOfferDto
{
    [JsonPropertyName("property")] public PopulatedPropertyDto? Property { get; set; }
}

/// <summary>The backend's answer to accepting or rejecting; not read.</summary>
public sealed class OfferMessageDto
{
    [JsonPropertyName("message")] public string? Message { get; set; }
}
