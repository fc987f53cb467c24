using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch.Older;

/// <summary>The older branch-limit notice; whatever it is opened with, its template's texts are what it shows.</summary>
public sealed class MaxBuildBranchLimitReachedEmergentController : EmergentBase
{
    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
}
