/*
 * Carries a fetch's progress and outcome, without locks, from the code running it to code that
 * polls IsDone.
 */
namespace Plotvale.Engine;

/// <summary>A bundle being fetched: progress 0..1 while running, then the bundle or an error code.</summary>
public sealed class AssetBundleRequest
{
    /// <summary>
    /// Volatile and written last in Succeed and Fail, so a thread that reads true also sees the
    /// Bundle or Error stored before it.
    /// </summary>
    private volatile bool _isDone;
    private float _progress;

    public AssetBundleRequest(string packName) => PackName = packName;

    public string PackName { get; }

    public bool IsDone => _isDone;

    public float Progress => Volatile.Read(ref _progress);

    public AssetDeliveryErrorCode Error { get; private set; }

    public AssetBundle? Bundle { get; private set; }

    internal void Report(float progress) => Volatile.Write(ref _progress, Math.Clamp(progress, 0f, 1f));

    internal void Succeed(AssetBundle bundle)
    {
        Bundle = bundle;
        Report(1f);
        _isDone = true;
    }

    internal void Fail(AssetDeliveryErrorCode error)
    {
        // Progress keeps its last reported value here, so it can't signal the end.
        Error = error;
        _isDone = true;
    }
}
