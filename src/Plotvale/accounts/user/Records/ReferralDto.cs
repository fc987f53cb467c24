using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

public class ReferralDto
{
    public ReferralDto(string userId) => ReferralUserID = userId;

    [JsonPropertyName("referralUser")]
    public string ReferralUserID { get; set; }
}
