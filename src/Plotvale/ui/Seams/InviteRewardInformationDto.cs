namespace Plotvale.Scripts.UI.Seams;

/// <summary>A new invite reward, passed through unchanged. Stand-in until the invite rewards land.</summary>
public sealed class InviteRewardInformationDto
{
    public string id { get; set; } = string.Empty;

    public string referralNickName { get; set; } = string.Empty;
}
