/*
 * Runs one installation against the fixture's local server and inspects the request lines the
 * server recorded. The call is posted to the frame and stepped until its completion callback
 * fires, and then a snapshot of the lines is searched by prefix. Order is checked for the property
 * and branch loads alone.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Tests.Holdings;

namespace Plotvale.Tests.Backend;

/// <summary>The installer's loads as the local backend receives them.</summary>
public sealed class ServicesInstallerBackendTests : HoldingsFixture
{
    [Fact]
    public void Installation_sends_the_construction_loads_and_awaits_rented_owned_then_branches()
    {
        var locator = new ServiceLocator();
        var installer = new GameObject("installer").AddComponent<ServicesInstaller>();
        installer.Locator = locator;
        // Requests left over from the fixture's own start could satisfy the searches below or
        // upset the order.
        Backend.Server.Requests.Clear();

        var finished = 0;
        Frame.Post(() => installer.InstallServicesAsync(() => finished++));
        StepUntil(() => finished > 0);
        var sent = Backend.Server.Requests.Snapshot();
        Assert.Equal(1, finished);

        // Started at construction and not awaited: present, in whatever order the answers race.
        foreach (var load in new[] { "GET /game/userlevels", "GET /game/branchparameters", "GET /game/branchitems", "GET /game/categories" })
            Assert.Contains(load, sent);

        // The upgrade step awaits each load before the next.
        var rented = IndexOf(sent, $"GET /game/properties?renter={PlayerId}");
        var owned = IndexOf(sent, $"GET /game/properties?owner={PlayerId}");
        var branches = IndexOf(sent, "GET /game/branches?conditions=");
        // A missing line has index -1, which breaks one of these comparisons, so the single
        // explicit check on rented is enough.
        Assert.True(rented >= 0 && rented < owned && owned < branches, string.Join(Environment.NewLine, sent));
        // The player id sits inside an escaped query value, so the line is decoded before the
        // search.
        Assert.Contains(PlayerId, Uri.UnescapeDataString(sent[branches]));
    }

    private static int IndexOf(IReadOnlyList<string> lines, string prefix)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].StartsWith(prefix, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }
}
