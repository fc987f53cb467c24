using Plotvale.Engine;

namespace Plotvale.Scripts.Accounts.Login.Location;

/// <summary>Asks the platform for the fine-location permission and reports the outcome on the next frame.</summary>
public sealed class LocationStatus : Behaviour
{
    public void CheckLocation(Action<LocationState> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var state = LocationPermission.Current();
        // A permission dialog always answers later; the stand-in keeps that order.
        StartCoroutine(Answer(state, callback));
    }

    private static System.Collections.IEnumerator Answer(LocationState state, Action<LocationState> callback)
    {
        yield return null;
        callback(state);
    }
}
