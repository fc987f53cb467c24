using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>Its texts and buttons come from its template; opening always shows it.</summary>
public sealed class ErrorFbMigrationPriorityController : PriorityBase
{
    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
}
