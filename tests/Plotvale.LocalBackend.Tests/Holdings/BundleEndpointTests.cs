/*
 * Checks buying a bundle with a store receipt: what it grants and when it is refused. Body builds
 * the request, a HoldingsPlayer posts it to /bundles/purchase, and the profile is read afterwards
 * to see what was really kept. A repeated purchase is answered with 409, a receipt and bundle that
 * don't belong together with 400.
 */
using System.Net;

namespace Plotvale.LocalBackend.Tests.Holdings;

public sealed class BundleEndpointTests
{
    /// <summary>
    /// The receipt is JSON inside a JSON string, hence the escaped quotes. With the $$ prefix,
    /// double braces insert a value and single ones stay literal. The outer store field differs
    /// from the receipt's Store, and the purchase is still accepted.
    /// </summary>
    private static string Body(string bundle, string product, string transaction) =>
        $$"""{"game":"zqv","store":"GooglePlay","bundleName":"{{bundle}}","localizedPrice":4.99,"isoCurrencyCode":"USD","receipt":"{\"Store\":\"PlotvaleDesktop\",\"TransactionID\":\"{{transaction}}\",\"ProductId\":\"com.tarnwickgames.plotvale.{{product}}\"}"}""";

    [Fact]
    public async Task A_bundle_grants_the_servers_amounts_once_and_shows_in_the_profile()
    {
        await using var player = await HoldingsPlayer.StartAsync();

        var granted = await player.OkAsync(HttpMethod.Post, "/bundles/purchase", Body("bundle_skyline", "bundle_qatar", "0123456789abcdef0123456789abcdef"));
        var (replayed, _) = await player.SendAsync(HttpMethod.Post, "/bundles/purchase", Body("bundle_skyline", "bundle_qatar", "0123456789abcdef0123456789abcdef"));
        // The call before this one repeats the transaction; this one brings a new transaction for
        // a bundle already owned. Both must get 409.
        var (again, _) = await player.SendAsync(HttpMethod.Post, "/bundles/purchase", Body("bundle_skyline", "bundle_qatar", "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa"));
        var profile = await player.ProfileAsync();

        Assert.Equal((500_000d, 800d, 1, 10, 4, 3), (granted.GetProperty("softCurrency").GetDouble(), granted.GetProperty("hardCurrency").GetDouble(),
            granted.GetProperty("vaultLevel").GetInt32(), granted.GetProperty("vaultPercentage").GetInt32(),
            granted.GetProperty("profilePhotoIndex").GetInt32(), granted.GetProperty("backgroundPhotoIndex").GetInt32()));
        Assert.Equal((HttpStatusCode.Conflict, HttpStatusCode.Conflict), (replayed, again));
        Assert.Equal(["bundle_skyline"], profile.GetProperty("purchasedBundles").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal([0, 4], profile.GetProperty("unlockedProfilePhotoIndexes").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal([0, 3], profile.GetProperty("unlockedBackgroundPhotoIndexes").EnumerateArray().Select(e => e.GetInt32()));
        // The 100 a new player starts with plus the 800 granted. One repeat credited by mistake
        // would make it 1,700.
        Assert.Equal(900, profile.GetProperty("hardCurrency").GetDouble());
    }

    [Theory]
    [InlineData("bundle_skyline", "bundle_xmas2022")] // another product's receipt
    [InlineData("no_such_bundle", "bundle_qatar")]
    public async Task A_receipt_buys_only_the_bundle_its_product_sells(string bundle, string product)
    {
        await using var player = await HoldingsPlayer.StartAsync();

        // bundle_qatar is the product that sells bundle_skyline, so each case breaks the pair on
        // one side: a known bundle with the wrong product, then the right product with an unknown
        // bundle.
        var (status, _) = await player.SendAsync(HttpMethod.Post, "/bundles/purchase", Body(bundle, product, "0123456789abcdef0123456789abcdef"));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Empty((await player.ProfileAsync()).GetProperty("purchasedBundles").EnumerateArray());
    }
}
