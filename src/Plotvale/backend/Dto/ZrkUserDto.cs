/*
 * Carries an account from JSON, with its profile texts, role and nested Firebase credentials. It
 * only holds data: texts whose keys are missing stay null, and ZrkUserSignInDto nests it as the
 * signed-in user.
 */
using System.Text.Json.Serialization;
using Plotvale.Scripts.Backend.Dto.Firebase;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>The account service's user as the backend client reads it (id under "_id").</summary>
public class ZrkUserDto
{
    [JsonPropertyName("_id")]
    public string? Id { get; set; }

    [JsonPropertyName("email")]
    public string? Email { get; set; }

    [JsonPropertyName("role")]
    public string? Role { get; set; }

    [JsonPropertyName("country")]
    public string? Country { get; set; }

    [JsonPropertyName("language")]
    public string? Language { get; set; }

    [JsonPropertyName("type")]
    public string? Type { get; set; }

    /// <summary>
    /// Null when the key is missing, so check it before reading the credentials inside.
    /// </summary>
    [JsonPropertyName("firebaseCredentials")]
    public FirebaseUserDto? FirebaseUser { get; set; }

    [JsonPropertyName("nickName")]
    public string? NickName { get; set; }

    [JsonPropertyName("profilePicturePath")]
    public string? ProfilePicturePath { get; set; }

    [JsonPropertyName("thumbnailPicturePath")]
    public string? ThumbnailPicturePath { get; set; }

    /// <summary>
    /// ZrkUserSignInDto has a flag under the same key one level up; the two are filled separately.
    /// </summary>
    [JsonPropertyName("hasActiveSubscription")]
    public bool HasActiveSubscription { get; set; }
}
