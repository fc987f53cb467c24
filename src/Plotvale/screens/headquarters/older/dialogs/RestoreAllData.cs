namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>What a repair-all costs and what confirming or cancelling does.</summary>
public sealed record RestoreAllData(double HardCurrency, double SoftCurrency, Action? onConfirmedAction, Action? onCanceledAction)
    : IHardCurrency, ISoftCurrency, IUserAction;
