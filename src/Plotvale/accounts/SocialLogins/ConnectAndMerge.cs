using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using VorrelModule;

namespace Plotvale.Scripts.SocialLogins;

public enum ConnectOutcome
{
    /// <summary>The backend merged the current account into the social one; its token is now the stored one.</summary>
    Merged,

    /// <summary>The backend refused the merge; the current account, its token and federated id are as before.</summary>
    Refused,

    /// <summary>The account service refused the social identity; nothing stored changed.</summary>
    AuthFailed,
}

/// <summary>
/// Connects a social identity to the current account. For a moment two tokens exist: the current one and the
/// social account's. The merge is asked as the current account, and the social token is kept only when the
/// backend agrees; every other ending leaves "VorrelToken" and "FirebaseID" as they were.
/// </summary>
public sealed class ConnectAndMerge : IDisposable
{
    public string firebaseUserId = "";
    public string oldVorrelToken = "";
    public string newVorrelToken = "";
    public string oldFirebaseId = "";

    private readonly UserServices services;
    private Action<ConnectOutcome>? done;

    public ConnectAndMerge(UserServices? services = null) => this.services = services ?? VorrelManager.userServices;

    public bool Running => done is not null;

    public void Start(string firebaseUid, string jsonWebToken, Action<ConnectOutcome> onDone)
    {
        firebaseUserId = firebaseUid;
        oldVorrelToken = Preferences.GetString(StoredAccountKeys.VorrelToken, "");
        // The account service writes the social account's id here on success; a refused merge must undo it.
        oldFirebaseId = Preferences.GetString(StoredAccountKeys.FirebaseID, "");
        done = onDone;
        services.onAuthSuccessfull += UserServicesOnAuthSuccessfully;
        services.onAuthFail += UserServicesOnAuthFail;
        services.AuthFirebase(firebaseUserId, jsonWebToken);
    }

    private void UserServicesOnAuthSuccessfully(User user, string code)
    {
        Dispose();
        newVorrelToken = Preferences.GetString(StoredAccountKeys.VorrelToken, "");
        // The merge request must be authorised as the current account, so its token goes back first.
        Store(StoredAccountKeys.VorrelToken, oldVorrelToken);
        if (API.Instance is not { } api)
        {
            OnMergeCallback(false);
            return;
        }
        api.User.MergeFirebase(firebaseUserId, newVorrelToken, oldVorrelToken, OnMergeCallback);
    }

    private void UserServicesOnAuthFail(string error)
    {
        Dispose();
        Log.Warning("Connect: the account service refused the identity: " + error);
        Store(StoredAccountKeys.VorrelToken, oldVorrelToken);
        Store(StoredAccountKeys.FirebaseID, oldFirebaseId);
        Finish(ConnectOutcome.AuthFailed);
    }

    private void OnMergeCallback(bool success)
    {
        if (success)
        {
            Store(StoredAccountKeys.VorrelToken, newVorrelToken);
        }
        else
        {
            Store(StoredAccountKeys.VorrelToken, oldVorrelToken);
            Store(StoredAccountKeys.FirebaseID, oldFirebaseId);
        }
        Finish(success ? ConnectOutcome.Merged : ConnectOutcome.Refused);
    }

    private void Finish(ConnectOutcome outcome)
    {
        var callback = done;
        done = null;
        callback?.Invoke(outcome);
    }

    private static void Store(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    /// <summary>Stops listening to the account service; an answer after this is not taken.</summary>
    public void Dispose()
    {
        services.onAuthSuccessfull -= UserServicesOnAuthSuccessfully;
        services.onAuthFail -= UserServicesOnAuthFail;
    }
}
