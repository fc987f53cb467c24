/*
 * Queues the packs that GameAssetManager has no bundle for, then loads them one after another in a
 * coroutine and registers each bundle. DownloadAssets picks one of three ways: nothing to load,
 * everything already on the device, or a real download. Only the last passes the caller's
 * callbacks to LoadQueue; the other two report the finish at once. The counters are reset by each
 * DownloadAssets call and shared with the running coroutine, so one run should end before the next
 * begins.
 */
using System.Collections;
using Plotvale.Engine;

namespace Plotvale.Scripts.Core.Assets;

/// <summary>
/// Fetches and loads every asset pack not registered yet, reporting the request in flight so the loading bar
/// can follow it, and says when the queue is through.
/// </summary>
public sealed class AssetDownloader : Singleton<AssetDownloader>
{
    private int _totalItemsToLoad;
    private int _currentItemsLoaded;
    private int _alreadyDownloaded;

    public int TotalItemsToLoad => _totalItemsToLoad;

    public int CurrentItemsLoaded => _currentItemsLoaded;

    public int AlreadyDownloaded => _alreadyDownloaded;

    /// <summary>The store's delivery; the platform's by default.</summary>
    public IAssetDelivery? Delivery { get; set; }

    public void DownloadAssets(Action? onDownloadFinish, Action<AssetBundleRequest>? onDownloadProgress)
    {
        var assets = GameAssetManager.Instance ?? throw new InvalidOperationException("No GameAssetManager in the loaded scenes.");
        var delivery = Delivery ?? AssetDelivery.Current;
        _totalItemsToLoad = 0;
        _currentItemsLoaded = 0;
        _alreadyDownloaded = 0;
        var queue = new List<string>();

        // Fast-follow packs are queued without asking whether they are on the device, so one of
        // them is enough to choose the download path. With 2 of these and 3 downloaded on-demand
        // packs, the total is 5 but only 3 count as downloaded.
        foreach (var name in assets.FastfollowAssetPackNameList.Where(n => assets.GetAssetBundleForName(n) is null))
        {
            queue.Add(name);
            _totalItemsToLoad++;
            Log.Info("Added fastfollowPack " + name + " to items to load");
        }
        QueueOnDevice(assets, delivery, assets.InstalltimeAssetPackNameList, queue, "Added installPack ");
        QueueOnDevice(assets, delivery, assets.OndemandAssetPackNameList, queue, "Added ondemandPack ");

        if (queue.Count == 0)
        {
            Log.Info("There is no items to load");
            onDownloadFinish?.Invoke();
            return;
        }

        Log.Info("There are " + _totalItemsToLoad + " items to load where " + _alreadyDownloaded + " are already downloaded");
        if (_alreadyDownloaded == queue.Count)
        {
            Log.Info("All assets already downloaded, start loading assets");
            // The caller continues before the bundles are loaded. LoadQueue gets no callbacks
            // here, so the finish is not reported twice; code that needs the bundles can look at
            // GameAssetManager.AllAssetsDownloaded.
            onDownloadFinish?.Invoke();
            StartCoroutine(LoadQueue(assets, delivery, queue, null, null));
            return;
        }
        Log.Info("Start download with " + _totalItemsToLoad + "items to download");
        StartCoroutine(LoadQueue(assets, delivery, queue, onDownloadFinish, onDownloadProgress));
    }

    private void QueueOnDevice(GameAssetManager assets, IAssetDelivery delivery, List<string> names, List<string> queue, string logPrefix)
    {
        foreach (var name in names.Where(n => assets.GetAssetBundleForName(n) is null))
        {
            if (delivery.IsPackDownloaded(name))
                _alreadyDownloaded++;
            queue.Add(name);
            _totalItemsToLoad++;
            Log.Info(logPrefix + name + " to items to load");
        }
    }

    private IEnumerator LoadQueue(GameAssetManager assets, IAssetDelivery delivery, List<string> queue,
        Action? onFinish, Action<AssetBundleRequest>? onProgress)
    {
        Log.Info("Start coorutine with " + queue.Count + " bundles");
        var failed = new List<string>();
        foreach (var name in queue)
        {
            Log.Info("Start downloading " + name);
            var request = delivery.RetrieveBundle(name);
            // Progress is reported once a frame while the request is open, never for a finished
            // one; a request that is done at once costs no frame.
            while (!request.IsDone)
            {
                onProgress?.Invoke(request);
                yield return null;
            }

            if (request.Error != AssetDeliveryErrorCode.NoError || request.Bundle is null)
            {
                Log.Error($"Couldn't load bundle {name} : {request.Error}");
                failed.Add(name);
                continue;
            }

            // Registered before it is counted, so listeners of OnAssetLoaded still see the old
            // CurrentItemsLoaded.
            assets.AddAssetBundle(name, request.Bundle);
            _currentItemsLoaded++;
            // Reached only when no pack failed. With 5 packs and 1 failure the count stops at 4,
            // and the block after the loop reports the finish instead, so onFinish runs once
            // either way.
            if (_currentItemsLoaded == _totalItemsToLoad)
            {
                Log.Info("All AssetBundles loaded");
                assets.FinisedAssetsLoading();
                onFinish?.Invoke();
            }
        }

        // A failed pack must not hold start-up on the splash: finish anyway and say what is missing.
        if (failed.Count > 0)
        {
            Log.Error("Asset loading finished without " + failed.Count + " of " + _totalItemsToLoad + " bundles: " + string.Join(", ", failed));
            assets.FinisedAssetsLoading();
            onFinish?.Invoke();
        }
    }
}
