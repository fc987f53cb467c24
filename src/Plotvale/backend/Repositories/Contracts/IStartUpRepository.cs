using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

/// <summary>What the login scene needs before sign-in: the initial configuration and the player's position.</summary>
public interface IStartUpRepository
{
    /// <summary>The device's last reading when its location service runs; the empty position otherwise.</summary>
    bool Get(out PlayerPosition latAndLong);

    void GetInitialConfig(Action<bool, InitialConfigInfo?>? callback);

    /// <summary>The rough position of the device's public address.</summary>
    void GetWebLocation(Action<bool, PlayerPosition>? callback);

    void InitializeLocationServices(Action<bool>? callback);

    bool IsLocationActive();

    void StopLocation();
}
