using Plotvale.Scripts.Properties.BusinessCards;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>What the branch view needs to page its property cards.</summary>
public sealed record BranchSetUpData(Func<int, BusinessCardInformation> GetInformation, int PropertiesAmount);
