/*
 * Checks how map tiles are fetched, cached on disk and replaced by the offline drawing when a
 * download fails, along with the rules for tile addresses. A store is pointed at a loopback server
 * and a temporary cache folder; Fetch then drives it frame by frame while the server answers on
 * background tasks and records what it was asked. Opening a second store on the same folder shows
 * what came from the disk. The limit and address tests use the cache and the template parser
 * directly.
 */
using System.Net;
using System.Net.Sockets;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Maps.Tiles;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Maps;

public sealed class TileDownloadTests : IDisposable
{
    /// <summary>
    /// The product name Tester is what the user agent check looks for later.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false, Product = new ProductInfo("Studio", "Tester") });
    private readonly string _cache = Directory.CreateTempSubdirectory("plotvale-tiles").FullName;
    private readonly TileServer _server = new();

    public void Dispose()
    {
        // The folder goes last, after the server and host that were running beside it have
        // stopped.
        _server.Dispose();
        _host.Dispose();
        Directory.Delete(_cache, recursive: true);
    }

    private MapTileStore Store() => new(new MapTileOptions { UrlTemplate = _server.Prefix + "tiles/{z}/{x}/{y}.png", CacheFolder = _cache }, _host.DataPath);

    /// <summary>Asks for the tiles each frame, as drawing does, until all are ready.</summary>
    private List<SKImage> Fetch(MapTileStore store, params TileKey[] keys)
    {
        var images = new SKImage?[keys.Length];
        var done = _host.StepUntil(() =>
        {
            // Each round is one frame of the store. A tile that isn't ready comes back as null and
            // is asked for again in the next frame, while one already received is kept.
            store.BeginFrame();
            for (var i = 0; i < keys.Length; i++)
                images[i] ??= store.Get(keys[i]);
            store.EndFrame();
            return images.All(i => i is not null);
        }, TimeSpan.FromSeconds(20));
        Assert.True(done, "tiles did not arrive");
        // The images come back in the order of the keys, not in the order of arrival.
        return images.Select(i => i!).ToList();
    }

    private static SKColor Centre(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(128, 128);
    }

    [Fact]
    public void Tiles_download_two_at_a_time_with_the_game_named_then_come_from_the_disk()
    {
        // The delay keeps each request open long enough for others to overlap with it; instant
        // answers could hide too many at once.
        _server.Delay = TimeSpan.FromMilliseconds(60);
        var keys = Enumerable.Range(0, 6).Select(i => new TileKey(15, 16046 + i, 12355)).ToArray();

        using (var store = Store())
        {
            var images = Fetch(store, keys);
            Assert.All(images, i => Assert.Equal(TileServer.Colour, Centre(i)));
            Assert.Equal(6, store.DownloadedCount);
        }

        Assert.Equal(6, _server.Requests.Count);
        // Two is the upper limit; the check doesn't demand that two ever ran together.
        Assert.InRange(_server.MostAtOnce, 1, 2);
        Assert.All(_server.UserAgents, ua => Assert.StartsWith("Tester/", ua));
        Assert.Contains("/tiles/15/16046/12355.png", _server.Requests);

        // A new map reads them from the disk cache without asking the server again.
        using var again = Store();
        Assert.All(Fetch(again, keys), i => Assert.Equal(TileServer.Colour, Centre(i)));
        // The count is unchanged from the first round, so the second store sent no request.
        Assert.Equal(6, _server.Requests.Count);
    }

    [Theory]
    [InlineData("status")]
    [InlineData("garbage")]
    [InlineData("huge")]
    public void A_failed_download_falls_back_to_the_offline_drawing(string fault)
    {
        _server.Fault = fault;
        var key = WebMercator.TileAt(-3.7038, 40.4168, 16);
        using var store = Store();

        var image = Fetch(store, key)[0];

        using var offline = OfflineTileRenderer.Shared.Render(key);
        using var a = SKBitmap.FromImage(image);
        using var b = SKBitmap.FromImage(offline);
        // The drawing is the same for the same key, so a byte comparison proves which source the
        // image came from.
        Assert.Equal(b.Bytes, a.Bytes);
        Assert.Equal(1, store.FailedCount);
        // Nothing may be stored for a failed tile, or a later store would read the bad answer from
        // disk.
        Assert.Empty(Directory.EnumerateFiles(_cache, "*.tile", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_disk_cache_stays_under_its_limit_dropping_the_oldest()
    {
        var template = TileUrlTemplate.Parse("http://127.0.0.1/{z}/{x}/{y}.png");
        // Two files of 1000 bytes fit under 2500 and a third does not, so writing five has to push
        // older ones out.
        var cache = new TileDiskCache(_cache, template, limitBytes: 2500);
        for (var i = 0; i < 5; i++)
        {
            cache.Write(new TileKey(10, i, 0), new byte[1000]);
            // Writes in a loop are too close together to be ordered reliably by time, so each file
            // gets its own minute: tile 0 is the oldest and tile 4 the newest.
            File.SetLastAccessTimeUtc(Path.Combine(cache.Folder, "10", $"{i}_0.tile"), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(i));
        }

        Assert.Null(cache.TryRead(new TileKey(10, 0, 0)));
        Assert.NotNull(cache.TryRead(new TileKey(10, 4, 0)));
        Assert.True(Directory.EnumerateFiles(cache.Folder, "*.tile", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) <= 2500);
    }

    /// <summary>
    /// The refused rows lack {y}, use the file scheme, hold the unknown placeholder {s}, or have no
    /// scheme and host.
    /// </summary>
    [Theory]
    [InlineData("https://tiles.example/{z}/{x}/{y}.png", true)]
    [InlineData("http://127.0.0.1:8080/t?z={z}&x={x}&y={y}", true)]
    [InlineData("https://tiles.example/{z}/{x}.png", false)]
    [InlineData("file:///tiles/{z}/{x}/{y}.png", false)]
    [InlineData("https://tiles.example/{s}/{z}/{x}/{y}.png", false)]
    [InlineData("tiles/{z}/{x}/{y}.png", false)]
    public void Only_http_addresses_with_the_three_numbers_are_taken(string template, bool ok)
    {
        Assert.Equal(ok, TileUrlTemplate.TryParse(template, out var parsed, out _));
        if (ok)
            Assert.Equal(template.Replace("{z}", "3").Replace("{x}", "4").Replace("{y}", "5"), parsed!.Format(new TileKey(3, 4, 5)).OriginalString);
    }

    /// <summary>A loopback tile server that answers a one-colour PNG, or a chosen fault.</summary>
    private sealed class TileServer : IDisposable
    {
        /// <summary>
        /// PNG loses nothing, so the tests can expect exactly this colour after decoding.
        /// </summary>
        public static readonly SKColor Colour = new(200, 40, 160);

        private readonly HttpListener _listener = new();
        private readonly byte[] _png;
        /// <summary>
        /// Requests being answered now. Answers run on several threads at once, so it is changed
        /// only through Interlocked.
        /// </summary>
        private int _active;

        public TileServer()
        {
            using var surface = SKSurface.Create(new SKImageInfo(256, 256));
            surface.Canvas.Clear(Colour);
            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            _png = data.ToArray();
            // Binding to port 0 lets the system pick a free port. The probe must stop before the
            // HTTP listener takes that number, which it needs written out in its prefix.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Prefix = $"http://127.0.0.1:{port}/";
            _listener.Prefixes.Add(Prefix);
            _listener.Start();
            _ = Task.Run(Serve);
        }

        public string Prefix { get; }

        public TimeSpan Delay { get; set; }

        /// <summary>
        /// Takes "status", "garbage" or "huge"; with another value, the empty default included, the
        /// server sends the good tile.
        /// </summary>
        public string Fault { get; set; } = string.Empty;

        /// <summary>
        /// This list is also the lock that guards UserAgents and MostAtOnce while answers are
        /// recorded.
        /// </summary>
        public List<string> Requests { get; } = [];

        public List<string> UserAgents { get; } = [];

        public int MostAtOnce { get; private set; }

        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception) when (!_listener.IsListening)
                {
                    return;
                }
                // Each answer gets its own task, so the loop can accept the next request during
                // the delay. Waiting here would keep MostAtOnce at 1 whatever the client did.
                _ = Task.Run(() => Answer(context));
            }
        }

        private async Task Answer(HttpListenerContext context)
        {
            var now = Interlocked.Increment(ref _active);
            lock (Requests)
            {
                Requests.Add(context.Request.Url!.AbsolutePath);
                UserAgents.Add(context.Request.UserAgent ?? string.Empty);
                MostAtOnce = Math.Max(MostAtOnce, now);
            }
            await Task.Delay(Delay);
            var response = context.Response;
            var body = Fault switch
            {
                "garbage" => "<html>not a tile</html>"u8.ToArray(),
                "huge" => new byte[TileImageDecoder.MaxBytes + 10],
                _ => _png,
            };
            // The 503 carries a valid PNG, so only the status can make the client reject it.
            response.StatusCode = Fault == "status" ? 503 : 200;
            response.ContentType = "image/png";
            // Counted down before the body goes out: the client may start its next request as soon
            // as it has this answer, and a later decrement could show three at once where it kept
            // to two.
            Interlocked.Decrement(ref _active);
            // The client may hang up before the whole body is written, for instance on the huge
            // one; that must not disturb the test.
            try
            {
                await response.OutputStream.WriteAsync(body);
                response.Close();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or IOException)
            {
            }
        }

        public void Dispose()
        {
            // Stopping ends the pending wait for a request, and Serve then leaves its loop because
            // the listener no longer listens.
            _listener.Stop();
            _listener.Close();
        }
    }
}
