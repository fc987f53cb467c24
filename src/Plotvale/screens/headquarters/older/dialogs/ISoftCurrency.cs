/*
 * Adds a read-only soft currency amount to the ICurrency marker.
 */
namespace Plotvale.Scripts.Headquarters.Older;

public interface ISoftCurrency : ICurrency
{
    double SoftCurrency { get; }
}
