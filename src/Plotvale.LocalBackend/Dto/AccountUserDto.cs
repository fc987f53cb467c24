/*
 * Shapes account data into the JSON the client reads, with explicit property names that fix the
 * wire format whatever the C# names are. From copies a stored account into a user object, which a
 * sign-in answer then carries beside its token and code. Properties are init-only, so whatever
 * From leaves unset keeps its default in the object it returns.
 */
using System.Text.Json.Serialization;
using Plotvale.LocalBackend.Storage.Accounts;

namespace Plotvale.LocalBackend.Dto;

/// <summary>The account service's user. Carries both "id" and "_id" because the client reads it both ways.</summary>
internal sealed class AccountUserDto
{
    [JsonPropertyName("id")] public string Id { get; init; } = "";
    /// <summary>
    /// Computed from Id, so the two keys cannot differ and only Id needs setting.
    /// </summary>
    [JsonPropertyName("_id")] public string UnderscoreId => Id;
    [JsonPropertyName("email")] public string Email { get; init; } = "";
    [JsonPropertyName("firstName")] public string FirstName { get; init; } = "";
    [JsonPropertyName("lastName")] public string LastName { get; init; } = "";
    [JsonPropertyName("type")] public string Type { get; init; } = "";
    [JsonPropertyName("nickName")] public string NickName { get; init; } = "";
    [JsonPropertyName("gender")] public string Gender { get; init; } = "";
    [JsonPropertyName("profilePicturePath")] public string ProfilePicturePath { get; init; } = "";
    [JsonPropertyName("thumbnailPicturePath")] public string ThumbnailPicturePath { get; init; } = "";
    [JsonPropertyName("ipAddress")] public string IpAddress { get; init; } = "";
    [JsonPropertyName("language")] public string Language { get; init; } = "";
    [JsonPropertyName("role")] public string Role => "Player";
    [JsonPropertyName("hasActiveSubscription")] public bool HasActiveSubscription { get; init; }
    [JsonPropertyName("oldPremiumUser")] public string[] OldPremiumUser { get; init; } = [];

    /// <summary>
    /// Null drops the key from the JSON altogether instead of writing null, and From leaves it
    /// null.
    /// </summary>
    [JsonPropertyName("firebaseCredentials"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public FirebaseCredentialsDto? FirebaseCredentials { get; init; }

    /// <summary>
    /// A null e-mail becomes an empty string. The IP address, subscription flag, old premium list
    /// and Firebase credentials are not filled here.
    /// </summary>
    public static AccountUserDto From(AccountRecord account) => new()
    {
        Id = account.Id,
        Email = account.Email ?? "",
        FirstName = account.FirstName,
        LastName = account.LastName,
        Type = account.Type,
        NickName = account.NickName,
        Gender = account.Gender,
        ProfilePicturePath = account.ProfilePicturePath,
        ThumbnailPicturePath = account.ThumbnailPicturePath,
        Language = account.Language,
    };
}

internal sealed record FirebaseCredentialsDto([property: JsonPropertyName("uid")] string Uid);

/// <summary>
/// The subscription flag here is separate from the one inside User; setting one does not change the
/// other.
/// </summary>
internal sealed record AccountSignInDto(
    [property: JsonPropertyName("user")] AccountUserDto User,
    [property: JsonPropertyName("token")] string Token,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("hasActiveSubscription")] bool HasActiveSubscription);
