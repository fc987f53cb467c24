/*
 * Checks which service addresses TryAccept takes: https ones, and plain http ones when the host is
 * loopback.
 */
using Plotvale.Scripts.Game;
using Plotvale.Testing;

namespace Plotvale.Tests.Core.Game;

[Collection(PureTests.Name)]
public sealed class ServiceAddressesTests
{
    /// <summary>
    /// The host must be matched whole: 127.0.0.1.example.test begins like loopback but is refused.
    /// </summary>
    [Theory]
    [InlineData("https://api.plotvale.test/v1", true)]
    [InlineData("http://127.0.0.1:5000/game", true)]
    [InlineData("http://localhost:5000/game", true)]
    [InlineData("http://[::1]:5000/game", true)]
    [InlineData("http://api.plotvale.test/v1", false)]
    [InlineData("http://127.0.0.1.example.test/game", false)]
    [InlineData("ftp://127.0.0.1/game", false)]
    [InlineData("/relative", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_https_or_loopback_addresses_are_taken(string? address, bool accepted)
    {
        Assert.Equal(accepted, ServiceAddresses.TryAccept(address, out var uri));
        // The address must come through unchanged, and the uri is looked at solely after
        // acceptance.
        if (accepted)
            Assert.Equal(address, uri.OriginalString);
    }
}
