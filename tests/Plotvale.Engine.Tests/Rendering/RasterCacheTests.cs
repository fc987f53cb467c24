/*
 * Checks that rasterised SVG art is kept on disk between runs of the program and reused only for
 * the same request. A run is imitated by NextRun, which waits for the current cache to write its
 * entries and then puts a new RasterCache over the same folder into the static SvgSprites.Cache.
 * Art is then drawn again, and the new cache's Hits tells whether it came from disk.
 */
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Rendering;

public sealed class RasterCacheTests : IDisposable
{
    /// <summary>
    /// The disc takes the requested colour at partial opacity while the line keeps its own, so both
    /// kinds of paint pass through the cache.
    /// </summary>
    private const string Badge = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 24 24'><circle cx='12' cy='12' r='9' fill='currentColor' fill-opacity='0.6'/><path d='M6 12h12' stroke='#204080' stroke-width='2'/></svg>";

    /// <summary>
    /// Bounds each wait, so a write that never ends fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan WriteBound = TimeSpan.FromSeconds(30);

    /// <summary>
    /// xUnit makes a new instance per test, so each test starts with an empty folder and sees only
    /// its own entries.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("plotvale-art").FullName;

    public void Dispose()
    {
        // The last run's writes go on in the background: the folder goes once they are on disk.
        if (SvgSprites.Cache is { } last)
            Assert.True(last.Flushed().Wait(WriteBound), "the cache never wrote its entries");
        // The cache is static: left in place, it would point later drawing at a deleted folder.
        SvgSprites.Cache = null;
        Directory.Delete(_folder, recursive: true);
    }

    private static byte[] Bytes(Sprite sprite)
    {
        using var bitmap = SKBitmap.FromImage(sprite.Image);
        return bitmap.Bytes;
    }

    /// <summary>A new cache over the folder, as the next run of the program makes it, once the last one's writes are on disk.</summary>
    private async Task<RasterCache> NextRun()
    {
        if (SvgSprites.Cache is { } last)
            await last.Flushed().WaitAsync(WriteBound);
        SvgSprites.Cache = new RasterCache(_folder);
        return SvgSprites.Cache;
    }

    [Fact]
    public async Task Art_drawn_by_one_run_is_read_back_by_the_next_with_the_same_pixels()
    {
        await NextRun();
        var drawn = SvgSprites.Rasterize(Badge, 40, new Color(0.9f, 0.3f, 0.1f, 0.8f));
        // A library of its own each run: the shared one keeps its sprites in memory for the whole process.
        var icon = new IconLibrary().GetSprite("game/bank", 36, Color.red);
        var iconPixels = Bytes(icon);

        var next = await NextRun();
        var read = SvgSprites.Rasterize(Badge, 40, new Color(0.9f, 0.3f, 0.1f, 0.8f));
        var readIcon = new IconLibrary().GetSprite("game/bank", 36, Color.red);

        // One hit for the badge and one for the icon; the count belongs to the new cache, so the
        // first run adds nothing to it.
        Assert.Equal(2, next.Hits);
        Assert.Equal((40, 40), (read.Width, read.Height));
        Assert.Equal(Bytes(drawn), Bytes(read));
        Assert.Equal(iconPixels, Bytes(readIcon));
    }

    /// <summary>
    /// Each row differs from the first drawing, Badge at 40 px in red, in one respect.
    /// </summary>
    public static TheoryData<string, string, int, Color?> Changes => new()
    {
        { "other art", Badge.Replace("r='9'", "r='8'", StringComparison.Ordinal), 40, Color.red },
        { "other size", Badge, 41, Color.red },
        { "other colour", Badge, 40, Color.green },
        { "other alpha", Badge, 40, Color.red.WithAlpha(0.5f) },
        { "no colour", Badge, 40, null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public async Task Changed_art_size_or_colour_is_drawn_anew(string change, string svg, int size, Color? colour)
    {
        await NextRun();
        SvgSprites.Rasterize(Badge, 40, Color.red);

        var next = await NextRun();
        SvgSprites.Rasterize(svg, size, colour);

        Assert.True(next.Hits == 0, change);
    }

    [Fact]
    public async Task A_damaged_entry_is_drawn_again_and_replaced()
    {
        var first = await NextRun();
        var drawn = Bytes(SvgSprites.Rasterize(Badge, 32, Color.blue));
        // Entries are written in the background, so the file may not be complete before this wait.
        await first.Flushed().WaitAsync(WriteBound);
        var entry = Assert.Single(Directory.EnumerateFiles(_folder, "*.px"));
        var whole = await File.ReadAllBytesAsync(entry);
        // Half the file is left, as if writing had been cut short.
        await File.WriteAllBytesAsync(entry, whole[..(whole.Length / 2)]);

        var second = await NextRun();
        Assert.Equal(drawn, Bytes(SvgSprites.Rasterize(Badge, 32, Color.blue)));
        Assert.Equal(0, second.Hits);

        var third = await NextRun();
        Assert.Equal(drawn, Bytes(SvgSprites.Rasterize(Badge, 32, Color.blue)));
        // A hit here shows that the second run replaced the damaged file, since NextRun waited for
        // that write.
        Assert.Equal(1, third.Hits);
    }
}
