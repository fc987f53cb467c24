/*
 * Carries a subscription between its JSON form and plain fields. Reading is strict about texts and
 * lenient about flags, while writing replaces null texts with empty ones, so a written record can
 * be read back.
 */
using System.Text.Json.Nodes;

namespace VorrelModule;

/// <summary>A subscription of the account service.</summary>
public class Subscription
{
    /// <summary>
    /// Stored under the JSON key "user", as subscriptionTypeId is under "type"; both conversions
    /// must keep these names in step.
    /// </summary>
    public string? userId;
    public string? effectiveDate;
    public string? expirationDate;
    public string? duration;
    public string? subscriptionTypeId;
    public bool recurrent;
    public bool active;
    public string? token;

    public static string FixJsonString(string? text) => AccountJson.FixJsonString(text);

    /// <summary>Reads a subscription; every text key except "token" is required.</summary>
    public static Subscription CreateSubscriptionFromJson(JsonObject json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return new Subscription
        {
            userId = Required(json, "user"),
            effectiveDate = Required(json, "effectiveDate"),
            expirationDate = Required(json, "expirationDate"),
            duration = Required(json, "duration"),
            subscriptionTypeId = Required(json, "type"),
            recurrent = Flag(json, "recurrent"),
            active = Flag(json, "active"),
            token = AccountJson.Text(json, "token") ?? "",
        };
    }

    public static JsonObject ConvertSubscriptionToJson(Subscription subscription)
    {
        ArgumentNullException.ThrowIfNull(subscription);
        return new JsonObject
        {
            ["user"] = subscription.userId ?? "",
            ["effectiveDate"] = subscription.effectiveDate ?? "",
            ["expirationDate"] = subscription.expirationDate ?? "",
            ["duration"] = subscription.duration ?? "",
            ["type"] = subscription.subscriptionTypeId ?? "",
            ["recurrent"] = subscription.recurrent,
            ["active"] = subscription.active,
            ["token"] = subscription.token ?? "",
        };
    }

    /// <summary>
    /// Only an absent or JSON null member fails. An empty string passes, and a number is taken in
    /// its printed form, so 30 becomes "30".
    /// </summary>
    private static string Required(JsonObject json, string key) =>
        AccountJson.Text(json, key) ?? throw new FormatException($"The subscription has no \"{key}\"");

    /// <summary>
    /// Only a JSON boolean true gives true. An absent member, a null or the string "true" gives
    /// false without an error, unlike User.ParseFlag, which accepts the string.
    /// </summary>
    private static bool Flag(JsonObject json, string key) =>
        json[key] is JsonValue value && value.TryGetValue<bool>(out var flag) && flag;
}
