/*
 * Adds a read-only hard currency amount to the ICurrency marker.
 */
namespace Plotvale.Scripts.Headquarters.Older;

public interface IHardCurrency : ICurrency
{
    double HardCurrency { get; }
}
