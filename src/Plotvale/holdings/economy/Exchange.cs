/*
 * Holds the hard currency taken and soft currency given by one exchange.
 */
namespace Plotvale.Scripts.Models;

[Serializable]
public class Exchange
{
    public double hardCurrency;
    public double softCurrency;
}
