/*
 * Answers start-up questions in two ways: the device's position is read at once from the location
 * service, while the configuration, the web location and the start of that service run as
 * coroutines on this behaviour and answer through a callback. The coroutines come from one
 * StartUpApiCoroutine, and their responses are converted here before the caller sees them. Get
 * gives a reading only while the location service is running; until then it returns false.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Mappers;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>Runs the start-up routines on itself and converts their records; destroying it stops them without callback.</summary>
public sealed class StartUpRepository : APIBase, IStartUpRepository
{
    private readonly StartUpApiCoroutine _startUpApi = new();

    public bool Get(out PlayerPosition latAndLong)
    {
        latAndLong = default;
        if (!IsLocationActive())
            return false;
        var reading = DeviceLocation.Service.LastData;
        latAndLong = new PlayerPosition(reading.Latitude, reading.Longitude);
        return true;
    }

    /// <summary>
    /// The data is mapped whether or not the call succeeded, so callers should judge the outcome by
    /// the flag.
    /// </summary>
    public void GetInitialConfig(Action<bool, InitialConfigInfo?>? callback) =>
        StartCoroutine(_startUpApi.GetInitialConfig(response =>
            callback?.Invoke(response.IsOK, Mapper.GetInitialConfigInfo(response.Data))));

    public void GetWebLocation(Action<bool, PlayerPosition>? callback) =>
        StartCoroutine(_startUpApi.GetWebLocation(response =>
        {
            // A successful call whose text cannot be parsed is still reported as failed, with the
            // empty position.
            if (response.IsOK && TryParseLocation(response.Data?.Location, out var position))
            {
                callback?.Invoke(true, position);
                return;
            }
            callback?.Invoke(false, default);
        }));

    public void InitializeLocationServices(Action<bool>? callback) =>
        StartCoroutine(_startUpApi.InitializeLocationServices(running => callback?.Invoke(running)));

    public bool IsLocationActive() => DeviceLocation.Service.Status == LocationServiceStatus.Running;

    public void StopLocation() => DeviceLocation.Service.Stop();

    /// <summary>"latitude,longitude" read as 32-bit floats; a text that is not two numbers is a failed lookup.</summary>
    private static bool TryParseLocation(string? location, out PlayerPosition position)
    {
        position = default;
        var parts = location?.Split(',');
        // The invariant culture fixes the point as decimal separator: "52.5,13.4" gives latitude
        // 52.5 and longitude about 13.3999996, the float widened to double. Parts after the second
        // are ignored.
        if (parts is not { Length: >= 2 }
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var latitude)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var longitude))
        {
            Log.Warning("The geolocation answer holds no usable position");
            return false;
        }
        position = new PlayerPosition(latitude, longitude);
        return true;
    }
}
