/*
 * Accepts each open request at once and ignores the data passed in.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Emergent;

public sealed class NoConnectionPriorityController : PriorityBase
{
    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
}
