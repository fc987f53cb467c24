using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>The branch, the item to build next and what to run once it is built and finished.</summary>
public sealed record QuickUpgradeData(BranchItem branchitem, Branch branch, Action? callbackOnFinished);
