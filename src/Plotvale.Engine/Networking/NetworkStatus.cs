using System.Net.NetworkInformation;

namespace Plotvale.Engine.Networking;

/// <summary>
/// Tells the game, on its frame thread, that the network came back: the machine reports a network again, or
/// a caller that reached its server after failing to (<see cref="ReportRestored"/>) says so.
/// </summary>
public static class NetworkStatus
{
    private static readonly object Gate = new();
    private static Action? _restored;
    private static bool _watching;

    /// <summary>Raised on the frame thread of the running world.</summary>
    public static event Action? Restored
    {
        add
        {
            lock (Gate)
            {
                _restored += value;
                WatchMachine();
            }
        }
        remove
        {
            lock (Gate)
                _restored -= value;
        }
    }

    /// <summary>Callable from any thread; the listeners hear it on the next frame.</summary>
    public static void ReportRestored()
    {
        if (World.Current is not { IsDisposed: false } world)
            return;
        world.MainThread.Post(_ =>
        {
            Action? listeners;
            lock (Gate)
                listeners = _restored;
            listeners?.Invoke();
        }, null);
    }

    private static void WatchMachine()
    {
        if (_watching)
            return;
        _watching = true;
        try
        {
            NetworkChange.NetworkAvailabilityChanged += (_, e) =>
            {
                if (e.IsAvailable)
                    ReportRestored();
            };
            // A new address (a cable plugged in, a Wi-Fi joined) comes without an availability change when another link stayed up.
            NetworkChange.NetworkAddressChanged += (_, _) =>
            {
                if (NetworkInterface.GetIsNetworkAvailable())
                    ReportRestored();
            };
        }
        catch (Exception ex) when (ex is PlatformNotSupportedException or NetworkInformationException)
        {
            Log.Warning("The machine's network changes cannot be watched: " + ex.Message);
        }
    }
}
