/*
 * Maps the user record between JSON and plain fields. Reading goes through AccountJson.Text, which
 * trims values, and fails only on a missing id or email or on a flag that is no boolean. ParseFlag
 * and ReadRoles are also used on the answer around the user, where the same two members can appear
 * again. Writing fills every null text with an empty string.
 */
using System.Text.Json.Nodes;

namespace VorrelModule;

/// <summary>The account service's user record.</summary>
public class User
{
    public string? id;
    public string? email;
    public string? firstName;
    public string? lastName;
    public string? type;
    public string? nickName;
    public string? gender;
    /// <summary>
    /// Written by ConvertUserToJson but not filled by CreateUserFromJson, so a user read from an
    /// answer has null here.
    /// </summary>
    public string? password;
    public string? profilePicturePath;
    public string? thumbnailPicturePath;
    public string? ipAddress;
    public string? language;
    public bool hasActiveSubscription;
    /// <summary>
    /// Comes from "uid" inside the nested "firebaseCredentials" object; it is empty when that
    /// object or its uid is absent, and it is not written back.
    /// </summary>
    public string? firebaseId;
    public List<string> oldPremiumUserRoles = [];

    public static string FixJsonString(string? text) => AccountJson.FixJsonString(text);

    /// <summary>Reads a user; "id" and "email" are required, and a subscription flag must be a boolean text.</summary>
    public static User CreateUserFromJson(JsonObject json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // Among the texts only language stays null when absent, so callers can tell a missing
        // language from an empty one; the other optional texts become empty.
        var user = new User
        {
            language = AccountJson.Text(json, "language"),
            id = AccountJson.Text(json, "id") ?? throw new FormatException("The user has no \"id\""),
            firebaseId = json["firebaseCredentials"] is JsonObject credentials ? AccountJson.Text(credentials, "uid") ?? "" : "",
            email = AccountJson.Text(json, "email") ?? throw new FormatException("The user has no \"email\""),
            firstName = AccountJson.Text(json, "firstName") ?? "",
            lastName = AccountJson.Text(json, "lastName") ?? "",
            type = AccountJson.Text(json, "type") ?? "",
            nickName = AccountJson.Text(json, "nickName") ?? "",
            gender = AccountJson.Text(json, "gender") ?? "",
            profilePicturePath = AccountJson.Text(json, "profilePicturePath") ?? "",
            thumbnailPicturePath = AccountJson.Text(json, "thumbnailPicturePath") ?? "",
            ipAddress = AccountJson.Text(json, "ipAddress") ?? "",
        };
        // An absent flag leaves the field's default of false, and absent roles leave the empty
        // list, so neither member is required.
        if (ParseFlag(json, "hasActiveSubscription") is { } active)
            user.hasActiveSubscription = active;
        if (ReadRoles(json) is { } roles)
            user.oldPremiumUserRoles = roles;
        return user;
    }

    /// <summary>The flag of a member as its text "true" or "false", any case; null when absent.</summary>
    internal static bool? ParseFlag(JsonObject json, string key)
    {
        var text = AccountJson.Text(json, key);
        if (text is null)
            return null;
        // A JSON true and the string "True" both give true, because Text turns either into a
        // parsable word; 1 or "yes" throws.
        return bool.TryParse(text, out var flag) ? flag : throw new FormatException($"\"{key}\" is not a boolean");
    }

    /// <summary>
    /// Null means that the member is absent or no array, which lets callers keep the roles they
    /// have; an empty array gives an empty list that replaces them. For example, [" gold ", 5,
    /// null] becomes "gold", "5" and "".
    /// </summary>
    internal static List<string>? ReadRoles(JsonObject json) =>
        json["oldPremiumUser"] is JsonArray array
            ? array.Select(n => n is JsonValue v && v.TryGetValue<string>(out var s) ? s.Trim() : FixJsonString(n?.ToJsonString())).ToList()
            : null;

    /// <summary>
    /// The role is written as "Player" for each user, whatever the type field holds, and the old
    /// premium roles go out as an array that ReadRoles can read back.
    /// </summary>
    public static JsonObject ConvertUserToJson(User user)
    {
        ArgumentNullException.ThrowIfNull(user);
        return new JsonObject
        {
            ["language"] = user.language ?? "",
            ["id"] = user.id ?? "",
            ["email"] = user.email ?? "",
            ["firstName"] = user.firstName ?? "",
            ["lastName"] = user.lastName ?? "",
            ["type"] = user.type ?? "",
            ["nickName"] = user.nickName ?? "",
            ["gender"] = user.gender ?? "",
            ["password"] = user.password ?? "",
            ["profilePicturePath"] = user.profilePicturePath ?? "",
            ["thumbnailPicturePath"] = user.thumbnailPicturePath ?? "",
            ["ipAddress"] = user.ipAddress ?? "",
            ["role"] = "Player",
            ["hasActiveSubscription"] = user.hasActiveSubscription,
            ["oldPremiumUser"] = new JsonArray(user.oldPremiumUserRoles.Select(r => (JsonNode?)JsonValue.Create(r)).ToArray()),
        };
    }
}
