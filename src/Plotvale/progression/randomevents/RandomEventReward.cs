
/*
 * Holds the soft and hard currency of a random event's reward.
 */
namespace Plotvale.Scripts.Models;

[Serializable]
public class RandomEventReward
{
    public int softCurrencyReward;
    public int hardCurrencyReward;
}
