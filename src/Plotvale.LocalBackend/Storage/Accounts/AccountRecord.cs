/*
 * Carries one row of the accounts table between the repository and its callers. Text fields start
 * as empty strings because their columns are NOT NULL, while e-mail and password hash may be null.
 * Kind can also hold "closed", which AccountChanges.Close writes without a constant here.
 */
namespace Plotvale.LocalBackend.Storage.Accounts;

/// <summary>An account of the account service: a guest (no e-mail) or an e-mail account.</summary>
internal sealed class AccountRecord
{
    public const string GuestKind = "guest";
    public const string EmailKind = "email";
    public const string FederatedKind = "federated";

    public string Id { get; set; } = "";
    public string Kind { get; set; } = GuestKind;
    public string? Email { get; set; }
    public string? PasswordHash { get; set; }
    public string FirstName { get; set; } = "";
    public string LastName { get; set; } = "";
    public string NickName { get; set; } = "";
    public string Gender { get; set; } = "";
    public string Type { get; set; } = "";
    public string Language { get; set; } = "";
    public string ProfilePicturePath { get; set; } = "";
    public string ThumbnailPicturePath { get; set; } = "";
    public DateTimeOffset CreatedAt { get; set; }
}
