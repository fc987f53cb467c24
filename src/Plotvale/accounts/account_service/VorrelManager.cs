using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Core;

namespace VorrelModule;

/// <summary>Request headers of the account service and the one shared client of it.</summary>
public sealed class VorrelManager : Singleton<VorrelManager>
{
    public const string TOKEN_PREFS_KEY = StoredAccountKeys.VorrelToken;
    public const string FirebaseIdKey = StoredAccountKeys.FirebaseID;

    private static UserServices? _userServices;

    public event OnUnauthorizedDelegate? onUnauthorized;

    /// <summary>Shared for the run, independent of the component.</summary>
    public static UserServices userServices => _userServices ??= new UserServices();

    /// <summary>Built for every request: the stored token when the key exists, the build's Basic credential before.</summary>
    public static Dictionary<string, string> GetHeaders()
    {
        return new Dictionary<string, string>
        {
            ["Content-Type"] = "application/json",
            ["Authorization"] = new VorrelTokenAuthorizer().BuildToken(),
        };
    }

    public static bool CheckExpiredToken(string? errorCode) => errorCode?.Contains("440", StringComparison.Ordinal) == true;

    public static string FixJsonString(string? text) => AccountJson.FixJsonString(text);

    public void CheckUnauthorized(string? errorCode)
    {
        if (errorCode?.Contains("401", StringComparison.Ordinal) == true)
            onUnauthorized?.Invoke();
    }
}
