/*
 * Checks two calculations that depend on the signed-in player: the share of a property's revenue
 * and whether the property can be rented. The host field starts first, then the constructor adds
 * GameData and sets the static LocalUser to player "me" at level 5. Dispose clears that user
 * again, since it would otherwise carry over into other tests.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Utils;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Holdings.Properties;

public sealed class PropertyUtilityTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public PropertyUtilityTests()
    {
        new GameObject("GameData").AddComponent<GameData>();
        GameData.LocalUser = new GameUser { _id = "me", level = 5 };
    }

    public void Dispose()
    {
        GameData.LocalUser = null;
        _host.Dispose();
    }

    private static MiniUserBusinessCardDto Card(string id) => new() { UserId = id };

    /// <summary>
    /// The player's role picks the rate: as renter 0.3 gives 30, as owner 0.7 gives 70, and with no
    /// part in it the future renter rate 0.8 gives 80. On a value of 1000 the first row is worth
    /// 300, hence percentage times ten.
    /// </summary>
    [Theory]
    [InlineData("me", "other", 30)]
    [InlineData("other", "me", 70)]
    [InlineData("other", "other", 80)]
    [InlineData(null, null, 80)]
    public void The_share_follows_the_local_players_part_in_the_property(string? renter, string? owner, double percentage)
    {
        var property = new Property(new PopulatedPropertyDto
        {
            Id = "p", Value = 1000, RoyaltyRenter = 0.3, RoyaltyOwner = 0.7, FutureRoyaltyRenter = 0.8,
            Renter = renter is null ? null : Card(renter), Owner = owner is null ? null : Card(owner),
        });

        Assert.Equal(percentage, PropertyUtility.GetSharedRevenuePercentage(property), 9);
        Assert.Equal(percentage * 10, PropertyUtility.GetSharedRevenueValue(property), 9);
    }

    /// <summary>
    /// The player is level 5, so a required level of 5 passes and 6 does not. An existing renter
    /// blocks renting, and so does a category without a required level.
    /// </summary>
    [Theory]
    [InlineData(5, null, true)]
    [InlineData(6, null, false)]
    [InlineData(5, "someone", false)]
    [InlineData(null, null, false)]
    public void Rentable_needs_a_reached_level_and_no_renter(int? requiredLevel, string? renter, bool rentable)
    {
        var categories = InterfaceFake<ICategoryService>.Create(new()
        {
            ["GetCategory"] = _ => new Category { Id = "c", RequiredLevel = requiredLevel },
        });
        var property = new Property(new PropertyDto { Id = "p", CategoryId = "c", RenterId = renter });

        Assert.Equal(rentable, PropertyUtility.IsRentable(property, categories));
    }
}
