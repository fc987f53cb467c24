/*
 * Downloads pictures from a loopback file server and checks what reaches the element, the disk and
 * the log. Tests of GetImageByUrl step the host until the completion callback has run, because the
 * download is carried by an object in the world; tests of HttpTextureDownloader await it directly.
 * The build settings and the static downloader are replaced in InitializeAsync and put back in
 * DisposeAsync. Saved files go to a temporary folder that is deleted with its contents.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Core.Utilities;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Utilities;

public sealed class ImageDownloaderTests : IAsyncLifetime
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly BuildSettings _previousSettings = BuildSettings.Current;
    private readonly string _folder = Directory.CreateTempSubdirectory("plotvale-images").FullName;
    private LoopbackFileServer _server = null!;

    private sealed class PictureElement : IImageElement
    {
        public Sprite? Sprite { get; set; }

        /// <summary>
        /// Starts black so that a test can tell whether the download touched it: success turns it
        /// white, failure leaves it black.
        /// </summary>
        public Color Color { get; set; } = Color.black;
    }

    public async Task InitializeAsync()
    {
        _server = await LoopbackFileServer.StartAsync();
        BuildSettings.Current = new BuildSettings { DefaultUserPictureUrl = _server.BaseUrl + "/images/usr-default.png" };
        // The downloader is static, so a fresh one keeps a replacement made by another test from
        // being used here.
        ImageDownloader.Downloader = new HttpTextureDownloader();
    }

    public async Task DisposeAsync()
    {
        BuildSettings.Current = _previousSettings;
        ImageDownloader.Downloader = new HttpTextureDownloader();
        _host.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Encodes a real image of the given size, so that width and height can be recognised after
    /// decoding.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        using var texture = Texture2D.Create(width, height, Color.red);
        return texture.EncodeToPng();
    }

    /// <summary>
    /// Steps the host while waiting, and gives false after ten seconds instead of throwing.
    /// </summary>
    private Task<bool> Until(Func<bool> condition) => _host.StepUntilAsync(condition, Timeout);

    [Fact]
    public async Task A_picture_is_shown_saved_and_its_downloader_removed()
    {
        // Served under /img although the address asked for has /images, because the downloader
        // rewrites the path before it fetches.
        _server.Files["/img/p/7.png"] = Png(3, 2);
        var element = new PictureElement();
        var finished = 0;
        var path = Path.Combine(_folder, "7.png");

        ImageDownloader.GetImageByUrl(_server.BaseUrl + "/images/p/7.png", element, () => finished++, true, path);

        Assert.True(await Until(() => finished == 1));
        // The downloader object is still there when the callback runs; one more frame lets its
        // removal take effect.
        _host.Step();
        Assert.Equal(["/img/p/7.png"], _server.Requested);
        Assert.Equal((3, 2), (element.Sprite!.Width, element.Sprite.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), element.Sprite.Pivot);
        Assert.Equal(Color.white, element.Color);
        Assert.Null(EngineObject.FindFirstObjectByType<ImageDownloader>());
        // Decoding the saved file shows that it holds a usable picture and not just some bytes.
        using var saved = Texture2D.Decode(File.ReadAllBytes(path));
        Assert.Equal((3, 2), (saved!.Width, saved.Height));
    }

    [Fact]
    public async Task No_address_fetches_the_default_picture_in_the_texture_form()
    {
        // Unlike a given address, the default picture is requested under /images as configured,
        // with no rewriting to /img.
        _server.Files["/images/usr-default.png"] = Png(4, 4);
        Texture2D? received = null;
        var called = false;

        ImageDownloader.GetImageByUrl("", t => (received, called) = (t, true), null);

        Assert.True(await Until(() => called));
        Assert.Equal(4, received!.Width);
        Assert.Equal(["/images/usr-default.png"], _server.Requested);
    }

    [Fact]
    public async Task A_failed_download_keeps_the_shown_and_the_saved_picture()
    {
        var path = Path.Combine(_folder, "kept.png");
        File.WriteAllBytes(path, Png(5, 5));
        var before = File.ReadAllBytes(path);
        var previous = Sprite.FromEncoded(Png(1, 1));
        // The old sprite and the black colour are the marks to compare against: both must survive
        // the failure.
        var element = new PictureElement { Sprite = previous };
        var finished = 0;
        using var info = new LogCapture(LogLevel.Info);

        ImageDownloader.GetImageByUrl(_server.BaseUrl + "/missing.png", element, () => finished++, true, path);

        // The completion callback runs after a failure too, so a caller waiting for it is not left
        // hanging.
        Assert.True(await Until(() => finished == 1));
        _host.Step();
        Assert.Same(previous, element.Sprite);
        Assert.Equal(Color.black, element.Color);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Null(EngineObject.FindFirstObjectByType<ImageDownloader>());
        Assert.Contains("IsDone: True", info.Messages);
        Assert.Contains("Error is empty: False", info.Messages);
    }

    [Fact]
    public async Task Bytes_that_are_no_image_log_a_missing_texture_and_save_nothing()
    {
        _server.Files["/junk.png"] = "not an image"u8.ToArray();
        var path = Path.Combine(_folder, "junk.png");
        var finished = false;
        using var errors = new LogCapture(LogLevel.Error);

        ImageDownloader.GetImageByUrl(_server.BaseUrl + "/junk.png", new PictureElement(), () => finished = true, true, path);

        Assert.True(await Until(() => finished));
        // The transfer itself succeeds here; it is the decoding that yields no texture, and the
        // callback still runs.
        Assert.Contains("Texture is null.", errors.Messages);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public async Task A_picture_without_element_is_logged_and_a_failing_save_too()
    {
        _server.Files["/a.png"] = Png(2, 2);
        var finished = false;
        using var errors = new LogCapture(LogLevel.Error);

        // A folder cannot be written as a file.
        ImageDownloader.GetImageByUrl(_server.BaseUrl + "/a.png", null, () => finished = true, true, _folder);

        Assert.True(await Until(() => finished));
        // Without an element the picture is still fetched and the save still attempted, so one
        // call logs both errors.
        Assert.Contains("Callback Image is null.", errors.Messages);
        Assert.Contains(errors.Messages, m => m.StartsWith("Image couldn't save. Error: "));
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("not an address")]
    [InlineData("http://pictures.example.com/a.png")]
    public async Task Only_https_or_loopback_addresses_are_fetched(string url)
    {
        // Refused with an error result and not an exception. Plain http is accepted for loopback
        // hosts, which is why the last address fails while the test server's own works.
        var result = await new HttpTextureDownloader().DownloadAsync(url);
        Assert.False(result.Succeeded);
        Assert.Null(result.Texture);
        Assert.StartsWith("Only https", result.Error);
    }

    [Fact]
    public async Task Bodies_over_the_size_limit_are_refused()
    {
        _server.Files["/big.png"] = Png(64, 64);
        var size = _server.Files["/big.png"].Length;

        // One byte below the file's size is refused and exactly its size is accepted, so the limit
        // is inclusive. The second downloader gets no maxBytes and takes the limit from the build
        // settings.
        var refused = await new HttpTextureDownloader(maxBytes: size - 1).DownloadAsync(_server.BaseUrl + "/big.png");
        BuildSettings.Current.MaxTextureBytes = size;
        var accepted = await new HttpTextureDownloader().DownloadAsync(_server.BaseUrl + "/big.png");

        Assert.False(refused.Succeeded);
        Assert.Contains("larger than", refused.Error);
        Assert.True(accepted.Succeeded);
        Assert.Equal(64, accepted.Texture!.Width);
        // The default limit is 8 MiB, that is 8,388,608 bytes.
        Assert.Equal(8L * 1024 * 1024, new BuildSettings().MaxTextureBytes);
    }

    /// <summary>
    /// Each whole "images" segment becomes "img", so the first address changes in two places;
    /// "image" without the s and other folders stay as they are.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/images/a/images/b.png", "https://cdn.example/img/a/img/b.png")]
    [InlineData("https://cdn.example/image/b.png", "https://cdn.example/image/b.png")]
    [InlineData("https://cdn.example/pics/b.png", "https://cdn.example/pics/b.png")]
    public void Addresses_under_images_move_to_img(string url, string expected) =>
        Assert.Equal(expected, ImageDownloader.FixUrl(url));
}
