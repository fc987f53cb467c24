using Plotvale.Engine;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public interface IMaxBuildBranchLimitReachedWindowView;

/// <summary>The branch-limit notice; its texts are the template's.</summary>
public sealed class MaxBuildBranchLimitReachedWindowView : Behaviour, IMaxBuildBranchLimitReachedWindowView;
