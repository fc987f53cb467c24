/*
 * Pins down the vault arithmetic with plain calls that need no client or backend: capacity,
 * upgrade prices, affordable trucks, claim losses, filling times and levels needed. The rules take
 * the configuration and state as arguments, so a case is fully described by its inline data.
 */
using Plotvale.Scripts.Trucks;
using Plotvale.Testing;

namespace Plotvale.Tests.Holdings.Economy;

[Collection(PureTests.Name)]
public sealed class VaultRulesTests
{
    /// <summary>
    /// The expected capacities and prices follow from this configuration, so changing the defaults
    /// changes the tables below.
    /// </summary>
    private static readonly VaultConfig Defaults = VaultConfig.Default;

    /// <summary>
    /// The boost multiplies the level's capacity: 68,752 × 1.25 = 85,940. Level 0 holds nothing, so
    /// a boost leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 25, 0)]
    [InlineData(1, 0, 68_752)]
    [InlineData(2, 0, 117_673)]
    [InlineData(5, 0, 262_636)]
    [InlineData(10, 0, 505_426)]
    [InlineData(1, 25, 85_940)]
    public void Capacity_grows_with_the_level_and_the_boost(int level, int percentage, double expected) =>
        Assert.Equal(expected, VaultRules.GetVaultMaxCapForLevel(Defaults, level, percentage), 0);

    [Theory]
    [InlineData(0, 16_500)]
    [InlineData(1, 33_000)]
    [InlineData(2, 50_000)]
    [InlineData(10, 183_000)]
    public void A_normal_truck_costs_whole_500s_by_the_level_it_leaves(int level, double expected) =>
        Assert.Equal(expected, VaultRules.GetVaultUpgradeCostForLevel(Defaults, level));

    /// <summary>
    /// From level 0, two trucks cost 16,500 + 33,000 = 49,500; from level 1, 33,000 + 50,000 =
    /// 83,000. A negative count costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 2, 49_500)]
    [InlineData(1, 2, 83_000)]
    [InlineData(1, -1, 0)]
    public void Several_trucks_cost_the_prices_of_the_levels_they_climb(int from, int count, double expected) =>
        Assert.Equal(expected, VaultRules.GetTotalVaultUpgradeCost(Defaults, from, count));

    /// <summary>
    /// One unit short of 49,500 buys one truck, the exact sum buys two.
    /// </summary>
    [Theory]
    [InlineData(0, 16_499, 0)]
    [InlineData(0, 49_499, 1)]
    [InlineData(0, 49_500, 2)]
    [InlineData(1, 83_000, 2)]
    public void The_soft_currency_buys_as_many_trucks_as_it_covers(int level, double soft, int expected) =>
        Assert.Equal(expected, VaultRules.MaxAmountOfTrucksCanBuyWithSoftCurrency(Defaults, level, soft));

    /// <summary>
    /// At level 1 the capacity is 68,752, so 100,000 waiting loses 31,248.
    /// </summary>
    [Theory]
    [InlineData(100_000, 68_752, 31_248)]
    [InlineData(50_000, 50_000, 0)]
    [InlineData(0, 0, 0)]
    public void A_claim_above_the_capacity_loses_the_excess(float amount, double claimable, double lost)
    {
        var capacity = VaultRules.GetVaultMaxCapForLevel(Defaults, 1, 0);

        Assert.Equal(claimable, VaultRules.GetClaimableMoney(capacity, amount), 0);
        Assert.Equal(lost, VaultRules.GetPotentialLostMoney(capacity, amount), 0);
    }

    /// <summary>
    /// 1000 / 400 is 2.5 hours, giving 2:30. An income of 0.5 gives zero time, not 2,000 hours.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.5, 0, 0, 0)]
    [InlineData(1000, 400, 2, 30, 0)]
    [InlineData(90_000, 1000, 90, 0, 0)]
    [InlineData(1000, 3000, 0, 20, 0)]
    public void The_time_to_fill_the_vault_is_cut_to_whole_units(double capacity, double income, int hours, int minutes, int seconds) =>
        Assert.Equal(new TimeSpan(hours, minutes, seconds), VaultRules.TimeToReachMaxCapacity(capacity, income));

    /// <summary>
    /// With 500 waiting, the remaining 500 at 400 an hour takes 75 minutes. A full or overfull
    /// vault gives zero, while an income of 0.5 gives null, meaning no time can be told.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 400, 150)]
    [InlineData(1000, 500, 400, 75)]
    [InlineData(1000, 1000, 400, 0)]
    [InlineData(1000, 2500, 400, 0)]
    [InlineData(1000, 0, 0.5, null)]
    public void The_time_to_full_leaves_out_the_room_what_waits_takes(double capacity, double waiting, double income, int? minutes) =>
        Assert.Equal(minutes is { } m ? TimeSpan.FromMinutes(m) : null, VaultRules.TimeToFill(capacity, waiting, income));

    /// <summary>
    /// The result is the number of levels to climb, not the level reached. 505,427 is just above
    /// level 10's capacity, so level 11 is needed: 10 steps from level 1. A 50% boost lifts level 1
    /// to 103,128, which already covers 100,000.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(68_000, 1, 0, 0)]
    [InlineData(100_000, 1, 0, 1)]
    [InlineData(100_000, 1, 50, 0)]
    [InlineData(505_427, 1, 0, 10)]
    public void Levels_to_reach_a_capacity_count_from_the_start_level(double capacity, int start, int boost, int expected) =>
        Assert.Equal(expected, VaultRules.LevelsToReachCapacity(Defaults, capacity, start, boost));
}
