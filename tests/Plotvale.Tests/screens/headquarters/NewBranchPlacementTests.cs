/*
 * Checks three calculations of the new-branch feature without opening a window: limiting a tapped
 * map point to the player's reach, numbering a new branch, and formatting the construction
 * countdown.
 */
using Plotvale.Engine.Maps;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Testing;

namespace Plotvale.Tests.Screens.Headquarters;

[Collection(PureTests.Name)]
public sealed class NewBranchPlacementTests
{
    /// <summary>
    /// GeoPoint takes longitude first, then latitude.
    /// </summary>
    private static readonly GeoPoint Player = new(-3.7038, 40.4168);

    // About 111,320 m to a degree of latitude.
    [Theory]
    [InlineData(300.0, 0.0, 150.0)]
    [InlineData(0.0, 300.0, 150.0)]
    [InlineData(212.0, 212.0, 150.0)]
    [InlineData(100.0, 0.0, 100.0)]
    [InlineData(0.0, 0.0, 0.0)]
    public void A_tap_beyond_reach_comes_back_to_150_m_on_the_same_bearing(double northMeters, double eastMeters, double expected)
    {
        // A degree of longitude shrinks with the cosine of the latitude, to about 84,750 m here,
        // so the east offset needs its own divisor.
        var metersPerDegreeLon = 111_320.0 * Math.Cos(Player.Latitude * Math.PI / 180.0);
        var tap = new GeoPoint(Player.Longitude + eastMeters / metersPerDegreeLon, Player.Latitude + northMeters / 111_320.0);

        var (point, meters) = BranchBuilder.Clamp(tap, Player);

        Assert.Equal(expected, meters, 0.5);
        Assert.Equal(expected, GeoMath.DistanceKm(point, Player) * 1000.0, 0.5);
        // A tap on the player has no bearing to compare, so the zero row skips this check.
        if (northMeters + eastMeters > 0)
            Assert.Equal(Math.Atan2(tap.Latitude - Player.Latitude, tap.Longitude - Player.Longitude),
                Math.Atan2(point.Latitude - Player.Latitude, point.Longitude - Player.Longitude), 6);
    }

    [Theory]
    [InlineData("Branch", 0, "Branch 1")]
    [InlineData("Branch", 3, "Branch 4")]
    [InlineData("Filiale", 9, "Filiale 10")]
    public void The_new_branch_is_named_after_the_count_of_existing_ones(string word, int existing, string expected) =>
        Assert.Equal(expected, BranchBuilder.BranchName(word, existing));

    /// <summary>
    /// 90,061 seconds is 86,400 + 3,600 + 60 + 1, which brings in the day field; a negative
    /// remainder shows as zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01h 02m 05s")]
    [InlineData(59, "00h 00m 59s")]
    [InlineData(-4, "00h 00m 00s")]
    [InlineData(90_061, "01d:01h:01m:01s")]
    public void The_construction_countdown_shows_days_once_it_is_longer_than_one(int seconds, string expected) =>
        Assert.Equal(expected, NewBranchInProgressEmergentViewer.Format(seconds));
}
