/*
 * Checks that the balancer address is built from the current build settings, and that settings
 * read from configuration carry the right values and types. The first test swaps the static
 * BuildSettings.Current, while the second looks at the instance FromConfiguration returns.
 */
using Microsoft.Extensions.Configuration;
using Plotvale.Scripts.Game;

namespace Plotvale.Tests.Core.Game;

public sealed class ParamsTests
{
    [Fact]
    public void The_balancer_address_is_new_on_every_read_and_sits_below_api()
    {
        // The settings are static, so they are put back in the finally block even when an
        // assertion throws; later tests would otherwise see this origin.
        var previous = BuildSettings.Current;
        try
        {
            BuildSettings.Current = new BuildSettings { BalancerOrigin = "http://127.0.0.1:5123/" };
            var first = Params.BalancerURL;
            var second = Params.BalancerURL;

            // Equal in value but separate objects, so a cached address would fail here.
            Assert.NotSame(first, second);
            Assert.Equal(first, second);
            // The origin ends in a slash, and the result must still hold a single one before
            // "api".
            Assert.Equal("http://127.0.0.1:5123/api", first.OriginalString);
        }
        finally
        {
            BuildSettings.Current = previous;
        }
    }

    [Fact]
    public void Settings_come_from_configuration_and_the_credential_stays_out_of_their_text()
    {
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?>
            {
                ["Plotvale:BalancerOrigin"] = "http://127.0.0.1:7000",
                ["Plotvale:BasicCredential"] = "Y25jDsvvqUFfOJwygmDwMN28mKLc",
                ["Plotvale:MaxTextureBytes"] = "1024",
                ["Plotvale:RequestTimeoutSeconds"] = "2.5",
            })
            .Build();

        var settings = BuildSettings.FromConfiguration(configuration);

        Assert.Equal("http://127.0.0.1:7000", settings.BalancerOrigin);
        Assert.Equal("Y25jDsvvqUFfOJwygmDwMN28mKLc", settings.BasicCredential);
        Assert.Equal(1024, settings.MaxTextureBytes);
        Assert.Equal(TimeSpan.FromSeconds(2.5), settings.RequestTimeout);
        Assert.DoesNotContain(settings.BasicCredential, settings.ToString());
    }
}
