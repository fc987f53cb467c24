/*
 * Redraws the VIP badge whenever the percentage changes, and once on construction so that it
 * doesn't wait for a first change.
 */
using Plotvale.Scripts.Core.Reactive;

namespace Plotvale.Scripts.Trucks;

public sealed class TrucksVipDisplayPresenter : IDisposable
{
    private readonly TrucksVipDisplay _view;
    private readonly IntReactive _vaultPercentage;

    public TrucksVipDisplayPresenter(TrucksVipDisplay view, IntReactive vaultPercentage)
    {
        _view = view;
        _vaultPercentage = vaultPercentage;
        _vaultPercentage.OnValueChanged += OnChanged;
        OnChanged(_vaultPercentage.Value);
    }

    public bool IsVip => _vaultPercentage.Value > 0;

    public int GetVipAmount() => _vaultPercentage.Value;

    private void OnChanged(int _) => _view.Show(IsVip, GetVipAmount());

    /// <summary>
    /// Without this the percentage would go on holding the handler, and through it a destroyed
    /// badge.
    /// </summary>
    public void Dispose() => _vaultPercentage.OnValueChanged -= OnChanged;
}
