namespace Plotvale.Scripts.UI.Seams;

/// <summary>The hard-currency shop. Stand-in until the economy screens land.</summary>
public interface IHardCurrencyBuyerPresenter
{
}
