/*
 * Pins the rules of the generated world: the same position gives the same places, places agree
 * with their category, levels follow experience, and impossible positions throw. The tests call
 * the static generator and tables directly, with no server.
 */
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Tests;

public sealed class WorldTests
{
    [Fact]
    public void SamePlaceGivesTheSamePropertiesAndNearbyAsksShareCells()
    {
        var first = WorldGenerator.Around(40.4168, -3.7038);
        var again = WorldGenerator.Around(40.4168, -3.7038);
        var nextDoor = WorldGenerator.Around(40.4168 + WorldGenerator.CellDegrees, -3.7038);

        Assert.Equal(first, again);
        Assert.NotEmpty(first);
        Assert.True(first.Select(p => p.Id).Intersect(nextDoor.Select(p => p.Id)).Count() >= 1);
        Assert.Equal(first.Count, first.Select(p => p.Id).Distinct().Count());
    }

    [Fact]
    public void GeneratedPlacesFitTheCatalogueAndTheEconomy()
    {
        // Samples 40 positions on a diagonal from (-34.6, -58.5) to (-32.65, -55.77), far enough
        // apart to bring up varied categories.
        var places = Enumerable.Range(0, 40).SelectMany(i => WorldGenerator.Around(-34.6 + i * 0.05, -58.5 + i * 0.07)).ToList();

        Assert.True(places.Select(p => p.CategoryId).Distinct().Count() >= 10);
        foreach (var place in places)
        {
            var category = CategoryCatalogue.Find(place.CategoryId);
            Assert.NotNull(category);
            // The band is 20 percent around base value times tier, with 100 of slack. A base of
            // 1000 at tier 2 allows 1500 to 2500.
            Assert.InRange(place.Value, category.BaseValue * 0.8 * place.Tier - 100, category.BaseValue * 1.2 * place.Tier + 100);
            Assert.True(place.HourlyIncome > 0 && place.HourlyIncome < place.Value);
            Assert.Equal(24, place.Id.Length);
            Assert.False(string.IsNullOrWhiteSpace(place.Name));
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(1e12, LevelTable.MaxLevel)]
    public void LevelFollowsExperience(double experience, int level) => Assert.Equal(level, LevelTable.LevelFor(experience));

    /// <summary>
    /// NaN needs its own row because every ordered comparison with it is false, so a check for "too
    /// small or too large" would let it through.
    /// </summary>
    [Theory]
    [InlineData(91, 0)]
    [InlineData(0, 181)]
    [InlineData(double.NaN, 0)]
    public void PositionsOffTheEarthAreRefused(double latitude, double longitude) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => WorldGenerator.Around(latitude, longitude));
}
