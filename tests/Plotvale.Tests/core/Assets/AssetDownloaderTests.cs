/*
 * Checks how AssetDownloader fetches the packs named in GameAssetManager's lists and registers
 * them there as bundles. The constructor writes two small packs to a temporary folder, which
 * FolderAssetDelivery serves, and each test then picks the lists and steps the host until the work
 * is done. Loaded packs are seen through the static OnAssetLoaded event and failures through the
 * log. The finish callback can come before the bundles are loaded when the packs are already on
 * the device.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Core.Assets;

namespace Plotvale.Tests.Core.Assets;

public sealed class AssetDownloaderTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly string _packs = Directory.CreateTempSubdirectory("plotvale-packs-").FullName;
    private readonly List<LogEntry> _log = [];
    private readonly GameAssetManager _assets;
    private readonly AssetDownloader _downloader;
    private readonly FolderAssetDelivery _delivery;
    private readonly List<string> _announced = [];

    public AssetDownloaderTests()
    {
        WritePack("fonts", ("a.ttf", 300_000), ("b.otf", 10));
        WritePack("art", ("icons/one.png", 50_000));
        _delivery = new FolderAssetDelivery(_packs);
        var managers = new GameObject("managers");
        _assets = managers.AddComponent<GameAssetManager>();
        _downloader = managers.AddComponent<AssetDownloader>();
        _downloader.Delivery = _delivery;
        Log.MessageLogged += _log.Add;
        GameAssetManager.OnAssetLoaded += _announced.Add;
    }

    public void Dispose()
    {
        // A new delegate to the same list's Add equals the one that was subscribed, so the removal
        // finds it. Both events are static and would otherwise keep this instance's lists alive.
        GameAssetManager.OnAssetLoaded -= _announced.Add;
        Log.MessageLogged -= _log.Add;
        _host.Dispose();
        Directory.Delete(_packs, recursive: true);
    }

    [Fact]
    public void A_failing_pack_is_logged_and_the_queue_still_finishes()
    {
        // The missing pack stands first in its list, so "art" and "fonts" load only if the queue
        // goes on after a failure.
        _assets.FastfollowAssetPackNameList = ["missing", "art"];
        _assets.InstalltimeAssetPackNameList = ["fonts"];
        var finished = 0;
        var progress = new List<float>();

        _downloader.DownloadAssets(() => finished++, r => progress.Add(r.Progress));

        Assert.True(_host.StepUntil(() => finished > 0, TimeSpan.FromSeconds(30)));
        // Extra frames give a second finish callback the chance to show up.
        _host.StepFrames(3);
        Assert.Equal(1, finished);
        Assert.True(_assets.AllAssetsDownloaded);
        // Fast-follow packs come before install-time ones, although the install-time list is just
        // as full when the download starts.
        Assert.Equal(["art", "fonts"], _announced);
        Assert.Null(_assets.GetAssetBundleForName("missing"));
        Assert.Equal(["a.ttf", "b.otf"], _assets.GetAssetBundleForName("fonts")!.AssetNames);
        // Three packs were queued and two loaded; the failed one counts in the total only, yet
        // AllAssetsDownloaded is true.
        Assert.Equal((3, 2), (_downloader.TotalItemsToLoad, _downloader.CurrentItemsLoaded));
        Assert.Contains(_log, e => e.Level == LogLevel.Error && e.Message == "Couldn't load bundle missing : PackUnavailable");
        Assert.Contains(_log, e => e.Level == LogLevel.Error && e.Message.Contains("missing") && e.Message.Contains("finished"));
        Assert.All(progress, p => Assert.InRange(p, 0f, 1f));
    }

    [Fact]
    public void Packs_already_registered_finish_at_once_and_are_not_loaded_again()
    {
        _assets.InstalltimeAssetPackNameList = ["fonts"];
        _assets.OndemandAssetPackNameList = ["art"];
        var finished = 0;
        _downloader.DownloadAssets(() => finished++, null);
        Assert.True(_host.StepUntil(() => finished > 0, TimeSpan.FromSeconds(30)));
        // Forgets the announcements of the first run, so the empty check below covers the second
        // run alone.
        _announced.Clear();

        _downloader.DownloadAssets(() => finished++, null);

        // No step lies between the call and this check, so with nothing to load the callback runs
        // inside DownloadAssets.
        Assert.Equal(2, finished);
        Assert.Contains(_log, e => e.Message == "There is no items to load");
        _host.StepFrames(3);
        Assert.Empty(_announced);
    }

    [Fact]
    public void Packs_already_on_the_device_finish_before_they_are_loaded()
    {
        // Retrieving the packs directly puts them on the device without registering them in the
        // asset manager.
        foreach (var pack in new[] { "fonts", "art" })
        {
            var request = _delivery.RetrieveBundle(pack);
            Assert.True(_host.StepUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        }
        _assets.InstalltimeAssetPackNameList = ["fonts", "art"];
        var finished = 0;

        _downloader.DownloadAssets(() => finished++, _ => Assert.Fail("no progress is reported for packs on the device"));

        // The callback has run before DownloadAssets returns, while no bundle is registered yet. A
        // caller that needs the assets themselves has to wait for AllAssetsDownloaded.
        Assert.Equal(1, finished);
        Assert.Empty(_announced);
        Assert.False(_assets.AllAssetsDownloaded);
        Assert.True(_host.StepUntil(() => _assets.AllAssetsDownloaded, TimeSpan.FromSeconds(30)));
        Assert.Equal(["fonts", "art"], _announced);
        // The loading that goes on in the background must not report the finish a second time.
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_bundle_registered_twice_is_announced_once()
    {
        var request = _delivery.RetrieveBundle("art");
        Assert.True(_host.StepUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));

        _assets.AddAssetBundle("art", request.Bundle!);
        _assets.AddAssetBundle("art", request.Bundle!);

        Assert.Equal(["art"], _announced);
    }

    /// <summary>
    /// Writes zero-filled files of the given sizes under the pack's folder. A path may hold
    /// subfolders, as "icons/one.png" does, so the parent of each file is created first.
    /// </summary>
    private void WritePack(string name, params (string Path, int Size)[] files)
    {
        foreach (var (path, size) in files)
        {
            var full = Path.Combine(_packs, name, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, new byte[size]);
        }
    }
}
