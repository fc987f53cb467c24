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
}
