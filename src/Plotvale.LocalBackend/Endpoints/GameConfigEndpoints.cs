/*
 * Builds the table of game settings that "/config" sends to the client and that GameRules reads on
 * the server. Build starts from Defaults and lays the configured overrides on top, afresh on each
 * call, so nothing is cached between requests. Since both sides go through Build, a changed
 * setting reaches the client's display and the server's prices together.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The game configuration: the client's tunable rules, member names equal to its field names.</summary>
internal static class GameConfigEndpoints
{
    /// <summary>Stand-in push-service app id; the shape (a 36-character UUID) is what matters.</summary>
    public const string OneSignalAppId = "00000000-0000-4000-8000-000000000000";

    public static RouteHandlerBuilder Map(IEndpointRouteBuilder game, LocalBackendOptions options, Addresses addresses) =>
        game.MapGet("/config", () => Results.Json(Build(options, addresses), JsonDefaults.Options));

    /// <summary>
    /// GameRules.Number calls this on each lookup, so it should stay cheap and free of side
    /// effects.
    /// </summary>
    internal static Dictionary<string, object?> Build(LocalBackendOptions options, Addresses addresses)
    {
        var config = Defaults(options, addresses);
        // An override can replace a default or add a new key. Keys are matched exactly, so one in
        // different case adds a second entry and leaves the default in force.
        foreach (var (key, value) in options.ConfigOverrides)
        {
            // Null removes the setting from the answer. The server then uses the fallback written
            // in GameRules: without CREDIT_DURATION_DAYS, for example, it still counts 12 days.
            if (value is null)
                config.Remove(key);
            else
                config[key] = value;
        }
        return config;
    }

    /// <summary>
    /// Returns a new dictionary each time, because Build edits the result in place. GameRules
    /// repeats many of these numbers as fallbacks, so change both together. It also ignores string
    /// values, so a number it reads must stay numeric here.
    /// </summary>
    private static Dictionary<string, object?> Defaults(LocalBackendOptions options, Addresses addresses) => new()
    {
        ["LOOT_COOLDOWN"] = 3,
        ["LOOT_MIN_REWARD"] = 300,
        ["LOOT_MAX_REWARD"] = 900,
        ["LOOT_MIN_DISTANCE"] = 60,
        ["PROPERTY_MIN_DISTANCE"] = 200,
        ["PROPERTY_DISTANCE_PENALIZATION_PERCENTAGE"] = 25,
        ["MINIGAME_DURATION"] = 10,
        ["VPROPERTY_PENALIZATION_PER_SELL_PERCENTAGE"] = 20,
        ["BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY"] = 60,
        ["UPGRADE_APPLY_SECONDS_BY_HARD_CURRENCY"] = 60,
        ["CRON_UPGRADES_APPLY_FREQ_MINUTES"] = 1,
        ["CRON_OFFER_EXPIRATION_FREQ_MINUTES"] = 1,
        ["CRON_VPROPERTY_FINISH_FREQ_MINUTES"] = 1,
        ["VIRTUAL_PROPERTY_BUILDING_LIMIT"] = 1,
        ["ACTIVITY_LIMIT"] = 1,
        ["FIRST_ACTIVITY_SLOT_LEVEL"] = 10,
        ["ACTIVITY_SLOT_COST"] = 2500,
        ["FIRST_EVENT_PRE_NOTICE_SECONDS"] = 5,
        ["FIRST_EVENT_MIN_COOLDOWN_SECONDS"] = 20,
        ["FIRST_EVENT_MAX_COOLDOWN_SECONDS"] = 40,
        ["FIRST_EVENT_OUTSIDE_MAP_MIN_COOLDOWN_MINUTES"] = 3,
        ["FIRST_EVENT_OUTSIDE_MAP_MAX_COOLDOWN_MINUTES"] = 5,
        ["FIRST_EVENT_MIN_LIVE_SECONDS"] = 2,
        ["FIRST_EVENT_MAX_LIVE_SECONDS"] = 5,
        ["SECOND_EVENT_PRE_NOTICE_SECONDS"] = 5,
        ["SECOND_EVENT_DISTANCE_METERS"] = 300,
        ["SECOND_EVENT_ACTIVATION_RADIUS"] = 100,
        ["VIDEO_REWARD_COOLDOWN_MINUTES"] = 30,
        ["VIDEO_REWARD_ACCELERATE_HOURS"] = 1,
        ["MINIGAME_TCO"] = 0.3,
        ["VAULT_MAX_CAP_BASE"] = 500000.0,
        ["VAULT_MAX_CAP_BASE_LOG"] = 1.1,
        ["VAULT_MAX_CAP_BASE_MODIFIER"] = 1.0012,
        ["VAULT_COST_BASE"] = 25000.0,
        ["VAULT_COST_DECIMAL"] = 1.5,
        ["VAULT_HARD_CURRENCY_PERCENTAGE"] = 25,
        ["VAULT_HARD_CURRENCY_COST"] = 750,
        ["REPAIR_ALL_HARD_CURRENCY"] = 10,
        ["CREDIT_INITIAL_AMOUNT"] = 0.3,
        ["CREDIT_PAYMENT_CAPACITY"] = 0.35,
        ["MAX_CREDITS_COUNT"] = 3,
        ["CREDIT_DURATION_DAYS"] = 12,
        ["CREDIT_INTEREST"] = 0.0899,
        ["TUTORIAL_VERSION_TYPE"] = "slides",
        ["ONE_SIGNAL_APP_ID"] = OneSignalAppId,
        ["WEB_SOCKET_URL"] = addresses.WebSocket,
        ["LIMITED_BANNER_END_DATE"] = options.LimitedBannerEndDate,
    };
}
