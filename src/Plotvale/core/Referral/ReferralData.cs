namespace Plotvale.Scripts.UI.FreeGold.Referred;

/// <summary>What the invites and referrals service hands over for an opened invitation link.</summary>
public sealed class ReferralData(IReadOnlyDictionary<string, string> linkParameters)
{
    public IReadOnlyDictionary<string, string> LinkParameters { get; } = linkParameters;
}
