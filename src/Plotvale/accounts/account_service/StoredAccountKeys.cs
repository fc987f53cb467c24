namespace VorrelModule;

/// <summary>The stored preferences that belong to the account; only the log-out deletes them.</summary>
public static class StoredAccountKeys
{
    public const string VorrelToken = "VorrelToken";
    public const string FirebaseID = "FirebaseID";
    public const string TokenFirebase = "TOKEN_FIREBASE";
    public const string FacebookID = "FACEBOOK_ID";
    public const string UserAzureID = "userAzureID";
    public const string PlayerLevel = "playerLevel";
    public const string PermissionPanelShown = "permissionPanelShown";

    /// <summary>Set by the log-out (after it wiped the rest) and cleared by the next sign-in: this device had a player who left.</summary>
    public const string LoggedOut = "loggedOut";
}
