using Plotvale.Engine;

namespace Plotvale.Scripts.Backend.Cache;

/// <summary>
/// Base of the time-stamped slot caches: an entry is dirty once it has not been modified for longer than
/// the threshold, and guarded reads then refuse it so the caller asks the backend.
/// </summary>
public abstract class Cache
{
    public const string LocalUserIdKey = "userAzureID";

    protected readonly double _dirtyThreshold;

    /// <summary>The time stamp of a slot emptied by a delete.</summary>
    protected readonly DateTime EPOCH;

    protected Cache(double dirtyThreshold)
    {
        _dirtyThreshold = dirtyThreshold;
        EPOCH = DateTime.UnixEpoch;
    }

    /// <summary>Time of the last entry modification that refreshed a time stamp.</summary>
    public DateTime LastDataUpdate { get; private set; }

    protected void UpdateLastDataUpdate() => LastDataUpdate = Clock.UtcNow;

    protected bool IsCacheItemDirty(DateTime lastModificationDate) =>
        (Clock.UtcNow - lastModificationDate).TotalSeconds > _dirtyThreshold;

    /// <summary>The local player's id as the login stored it.</summary>
    protected static string LocalUserId() => Preferences.GetString(LocalUserIdKey);

    protected static bool SameId(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);
}
