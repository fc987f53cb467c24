using Plotvale.Engine;

namespace Plotvale.Scripts.Backend.Cache;

/// <summary>One slot: the cached object (none when empty) and when it was last modified (UTC).</summary>
public struct CacheState<T> where T : class
{
    public T? cacheObject;
    public DateTime lastModificationDate;

    public CacheState(T cacheObject)
    {
        this.cacheObject = cacheObject;
        lastModificationDate = Clock.UtcNow;
    }
}
