/*
 * Holds the hard currency credited by one registered purchase.
 */
namespace Plotvale.Scripts.Models;

[Serializable]
public class Purchase
{
    public double hardCurrency;
}
