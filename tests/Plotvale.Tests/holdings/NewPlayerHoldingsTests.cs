/*
 * Follows a new guest through renting and upgrading, using the services as the game installs them.
 * The start positions are drawn once with a fixed seed and handed to the base fixture, which sends
 * them at sign-up. The tests then find the properties at those same positions and compare
 * currency, branch capacity, experience and level with sums taken from the backend's own data.
 * RefreshLocalUserAsync has to run before the player's totals are compared, because it reads the
 * record again.
 */
using Plotvale.Scripts.Accounts.Login;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Holdings;

/// <summary>
/// A brand-new guest, created with the start positions the login draws, plays its first minutes
/// through the game's own services against the local backend.
/// </summary>
public sealed class NewPlayerHoldingsTests : HoldingsFixture
{
    /// <summary>
    /// The seed keeps the positions the same in every run. PlayerPosition takes latitude first,
    /// while the tuples hold longitude first, the order in which the fixture sends them.
    /// </summary>
    private static readonly (double Longitude, double Latitude)[] Drawn = StartPositions
        .Around(new PlayerPosition(Latitude, Longitude), PanelLogin.AMMOUTOFINITIALPROPS, new Random(16))
        .Select(p => (p.Longitude!.Value, p.Latitude!.Value))
        .ToArray();

    private ServiceLocator _services = null!;

    protected override IReadOnlyList<(double Longitude, double Latitude)> StartPoints => Drawn;

    public override async Task InitializeAsync()
    {
        // The base signs the guest in first, so the token and player id are stored before the
        // services are installed.
        await base.InitializeAsync();
        _services = InstallServices();
    }

    private IPropertyService Properties => _services.GetService<IPropertyService>()!;

    private async Task<List<Property>> StartPropertiesAsync()
    {
        var found = await Run(() => Properties.FindPropertiesAsync(Longitude, Latitude));
        Assert.True(found.IsOK, found.ErrorMessage);
        // Each drawn point must match exactly one property within 0.00001 degrees, about a metre.
        // The result keeps the order of Drawn.
        return Drawn.Select(point => Assert.Single(found.Data!, p =>
            Math.Abs(p.Location![0] - point.Longitude) < 1e-5 && Math.Abs(p.Location[1] - point.Latitude) < 1e-5)).ToList();
    }

    [Fact]
    public async Task A_new_guest_owns_a_finished_branch_where_it_stands_and_rents_the_two_dearest_start_properties()
    {
        var branches = _services.GetService<IBranchService>()!;
        var held = await Run(() => branches.GetBranchesAsync(PlayerId));
        var first = Assert.Single(held.Data!);
        Assert.Equal("Finished", first.State);
        Assert.Equal(10, first.AdminCapLeft);
        // The branch stands just east of the ring of start properties, clear of the avatar and of them.
        Assert.InRange(first.Location![0] - Longitude, 1.2e-3, 1.4e-3);
        // At this latitude the two ranges mean roughly 100 to 120 metres east and 11 to 33 metres
        // north of the player.
        Assert.InRange(first.Location[1] - Latitude, 1e-4, 3e-4);

        var start = await StartPropertiesAsync();
        Assert.All(start, p => Assert.Null(p.RenterId));
        // Read before renting, because the later refresh loads a new player record into the game
        // data.
        var soft = Data.SoftCurrency;
        var dearest = start.OrderByDescending(p => p.Value).Take(2).ToList();
        foreach (var place in dearest)
        {
            var rented = await Run(() => Properties.RentPropertyAsync(place.Id!));
            Assert.True(rented.IsOK, rented.ErrorMessage);
            Assert.Equal(first.Id, rented.Data!.BranchRenterId);
        }

        var user = await RefreshLocalUserAsync();
        // Renting costs the property's value once, so both values together are missing from the
        // balance.
        Assert.Equal(soft - dearest.Sum(p => p.Value), user.softCurrency);
        var after = Assert.Single((await Run(() => branches.GetBranchesAsync(PlayerId))).Data!);
        Assert.Equal(10 - dearest.Sum(p => p.RequestedAdminCap), after.AdminCapLeft);
    }

    [Fact]
    public async Task The_finished_upgrades_of_a_rented_start_property_give_their_experience_and_the_next_level()
    {
        // Renting costs the value, so the lowest value takes the least from the guest's currency.
        var place = (await StartPropertiesAsync()).MinBy(p => p.Value)!;
        Assert.True((await Run(() => Properties.RentPropertyAsync(place.Id!))).IsOK);
        var items = (await Run(() => _services.GetService<IPropertyItemService>()!.GetItemsWithCategoryId(place.CategoryId!))).Data!
            .Where(i => i.level == 1).ToList();
        var levels = (await Run(() => _services.GetService<IUserService>()!.GetUserLevelsAsync())).Data!;
        var upgrades = _services.GetService<IUpgradeService>()!;

        // Each upgrade is finished before the next one starts, so the server clock moves forward
        // by the sum of all the item times.
        foreach (var item in items)
        {
            var built = await Run(() => upgrades.BuildPropertyUpgradeAsync(place.Id!, item._id));
            Assert.True(built.IsOK, built.ErrorMessage);
            // Its time passes on the server's clock; finishing then costs nothing.
            ServerTime.Advance(TimeSpan.FromSeconds(item.time));
            Assert.True((await Run(() => upgrades.FinishPropertyUpgradeAsync(built.Data!.ID!, tutorial: false))).IsOK);
        }

        var user = await RefreshLocalUserAsync();
        var experience = items.Sum(i => i.experience);
        // The total equals the sum of the items alone, so neither the sign-up nor the rental may
        // add experience.
        Assert.Equal(experience, user.experience);
        // Last picks the right row only while the levels are sorted by rising MinExperience. With
        // thresholds of 0, 100 and 300, for example, 150 experience would select the row of 100.
        Assert.Equal(levels.Last(l => l.MinExperience <= experience).Level, user.level);
        // Without this check the test would also pass if the items gave too little experience to
        // leave the first level.
        Assert.True(user.level >= 2, $"{experience} experience leaves the player at level {user.level}");
    }
}
