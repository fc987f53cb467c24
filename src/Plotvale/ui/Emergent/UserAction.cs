namespace Plotvale.Scripts.UI.Emergent;

/// <summary>The confirm and cancel actions of a confirmation window.</summary>
public record struct UserAction(Action? onConfirmedAction, Action? onCanceledAction);
