/*
 * Turns the platform's permission and the device's location switch into one LocationState for a
 * single stored receiver. CheckLocation stores the receiver, then goes straight to the granted
 * path or asks the permission service, whose outcome lands in one of the handlers. The handlers,
 * and the iOS callback with its text result, end in Answer, so a receiver must be stored before an
 * outcome can be heard.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>Answers the login panel whether the game may read the precise location and the device has it on.</summary>
public sealed class LocationStatus : Behaviour
{
    /// <summary>
    /// Null until the first check; it stays set after an answer, so a later outcome reaches the
    /// same receiver again.
    /// </summary>
    private Action<LocationState>? _callback;

    /// <summary>Starts a check; the answer reaches <paramref name="onChecked"/>, replacing any earlier receiver.</summary>
    public void CheckLocation(Action<LocationState> onChecked)
    {
        // Stored before the request, because the permission service may call an outcome at once,
        // while Request is still running.
        _callback = onChecked;
        Log.Info("LocationStatus.CheckLocation() : CheckLocation Android");
        var permission = LocationPermission.Current;
        if (permission.IsGranted)
        {
            Log.Info("LocationStatus.CheckLocation() : Premission has been requested.");
            OnAllowAndroid(string.Empty);
            return;
        }

        Log.Info("LocationStatus.CheckLocation() : Premission needs to be requested.");
        permission.Request(() => OnAllowAndroid(string.Empty), () => OnDenyAndroid(string.Empty),
            () => OnDenyAndNeverAskAgainAndroid(string.Empty));
    }

    public void OnAllowAndroid(string log)
    {
        Log.Info("LocationStatus.OnAllowAndroid() : OnAllowAndroid");
        // Permission alone does not give ENABLED: with the device's switch off the answer is
        // NOT_ENABLED.
        if (LocationPermission.Current.IsLocationEnabled)
        {
            Answer(LocationState.ENABLED);
            return;
        }

        Log.Info("LocationStatus.OnAllowAndroid() : Location not enabled");
        Answer(LocationState.NOT_ENABLED);
    }

    public void OnDenyAndroid(string log)
    {
        Log.Info("LocationStatus.OnDenyAndroid() : The location permission has been rejected");
        Answer(LocationState.NOT_PERMITTED);
    }

    public void OnDenyAndNeverAskAgainAndroid(string log)
    {
        Log.Info("LocationStatus.OnDenyAndNeverAskAgainAndroid() : The location permission has been rejected and the user won't ever accept it.");
        Answer(LocationState.NOT_PERMITTED_DONT_ASK_AGAIN);
    }

    /// <summary>Only the exact text "true" counts as granted.</summary>
    public void LocationPermissionCallbackIos(string permissionWasGranted)
    {
        Log.Info("LocationPermissionCallbackIos permissionWasGranted=" + permissionWasGranted);
        // The comparison is ordinal, so "True" or null answers NOT_PERMITTED.
        if (!string.Equals(permissionWasGranted, "true", StringComparison.Ordinal))
        {
            Answer(LocationState.NOT_PERMITTED);
            return;
        }

        if (LocationPermission.Current.IsLocationEnabled)
        {
            Answer(LocationState.ENABLED);
            return;
        }

        Log.Info("Location not enabled");
        Answer(LocationState.NOT_ENABLED);
    }

    /// <summary>
    /// Without a stored receiver the state is dropped.
    /// </summary>
    private void Answer(LocationState state) => _callback?.Invoke(state);
}
