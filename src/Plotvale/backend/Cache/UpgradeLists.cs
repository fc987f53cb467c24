using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Cache;

/// <summary>
/// Writes upgrades into a cached entity. A known id keeps its stored object (and so its countdown and the
/// level-up action on it) and takes the new user, date and state; a new id gets a copy, never the caller's object.
/// </summary>
internal static class UpgradeLists
{
    /// <summary>The incoming upgrades, in their order, over the stored ones.</summary>
    public static List<T> Merge<T>(IEnumerable<T> stored, IEnumerable<T> incoming, Func<T, T> copy) where T : Upgrade
    {
        var byId = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var upgrade in stored)
            byId.TryAdd(upgrade._id ?? "", upgrade);

        var result = new List<T>();
        foreach (var upgrade in incoming)
        {
            if (upgrade is null)
                continue;
            if (byId.TryGetValue(upgrade._id ?? "", out var held) && !result.Contains(held))
            {
                TakeProgress(held, upgrade);
                result.Add(held);
            }
            else
            {
                result.Add(copy(upgrade));
            }
        }
        return result;
    }

    /// <summary>The stored upgrades with one upgrade set: held ones of its id take its progress, else a copy is appended.</summary>
    public static List<T> Put<T>(IEnumerable<T> stored, T upgrade, Func<T, T> copy) where T : Upgrade
    {
        var result = stored.ToList();
        var matched = false;
        foreach (var held in result.Where(h => string.Equals(h._id, upgrade._id, StringComparison.Ordinal)))
        {
            TakeProgress(held, upgrade);
            matched = true;
        }
        if (!matched)
            result.Add(copy(upgrade));
        return result;
    }

    private static void TakeProgress(Upgrade held, Upgrade incoming)
    {
        if (ReferenceEquals(held, incoming))
            return;
        held.user = incoming.user;
        held.appliedDate = incoming.appliedDate;
        held.SetState(incoming.State);
    }
}
