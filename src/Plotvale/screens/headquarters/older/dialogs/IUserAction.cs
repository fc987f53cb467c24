/*
 * Pairs a confirm callback with a cancel callback; either may be null.
 */
namespace Plotvale.Scripts.Headquarters.Older;

public interface IUserAction
{
    Action? onConfirmedAction { get; }
    Action? onCanceledAction { get; }
}
