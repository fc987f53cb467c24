/*
 * Signs a user in from a typed token or creates a guest, and reports the outcome to an ILoginView.
 * Both guest routes settle a position first and meet in CreateGuestUser, which stores the new
 * token and loads the user. Token and guest routes end in HandleGameUserResponse, which publishes
 * the user in GameData before the view hears of success. Requests go through Run, so a lost
 * connection arrives as a failed response.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Accounts;
using VorrelModule;
using Plotvale.Scripts.Accounts.Login;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Configs;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Configuration;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Login;

/// <summary>
/// The developers' login: a typed token, or a new guest at the IP position or at typed coordinates, then
/// straight into the game scene. Every failure reaches the view as a message.
/// </summary>
public sealed class LoginPresenter
{
    private ILoginView? view;

    /// <summary>
    /// Call this before a login: without a view the requests still run and tokens are still stored,
    /// but the outcome is dropped.
    /// </summary>
    public void SetView(ILoginView view) => this.view = view;

    /// <summary>The typed token is kept only once the backend accepted it, so a failed try never replaces the one stored before.</summary>
    public async Task LoginWithTokenAsync(string token)
    {
        if (string.IsNullOrEmpty(token))
        {
            view?.FailedToLoginGuest("Failed to initialize user, error:no token");
            return;
        }
        // Log gets the token before the request starts, ahead of anything the request may write.
        Log.AddSecret(token);
        var response = await Run(() => UserService.WithToken(token).GetLocalUserAsync());
        // Storing comes before HandleGameUserResponse, so the token is already saved when the view
        // learns of success.
        if (response.IsOK)
        {
            Preferences.SetString(StoredAccountKeys.VorrelToken, token);
            Preferences.Save();
        }
        HandleGameUserResponse(response);
    }

    public async Task LoginAsGuestAsync(int amountOfVirtualProperties)
    {
        var response = await Run(() => new ConfigurationService().GetPlayerPosition(CancellationToken.None));
        // There is no fallback position here, unlike in PanelLogin: without an answer no guest is
        // created.
        if (!response.IsOK)
        {
            view?.FailedToLoginGuest("Failed to get player position aborting... error:" + response.ErrorMessage);
            return;
        }
        if (!TryGetPlayerPosition(response.Data, out var position))
        {
            view?.FailedToLoginGuest("Failed to get player position aborting... error:unreadable location " + response.Data?.Location);
            return;
        }
        await CreateGuestUser(amountOfVirtualProperties, position);
    }

    /// <summary>
    /// Typed coordinates skip the IP lookup; latitude is checked first, so two bad values give only
    /// the latitude message.
    /// </summary>
    public async Task LoginAsGuestAsync(int amountOfVirtualProperties, string latitude, string longitude)
    {
        if (!TryParse(latitude, out var lat))
        {
            view?.FailedToLoginGuest("Failed to parse latitude,,maybe wrong value? value:" + latitude);
            return;
        }
        if (!TryParse(longitude, out var lon))
        {
            view?.FailedToLoginGuest("Failed to parse longitude to float,maybe wrong value? value:" + longitude);
            return;
        }
        await CreateGuestUser(amountOfVirtualProperties, new WorldPosition(lat, lon));
    }

    public static string GetToken() => Preferences.GetString(StoredAccountKeys.VorrelToken);

    /// <summary>"latitude,longitude" of the IP-geolocation answer, read in the invariant format.</summary>
    public static bool TryGetPlayerPosition(PlayerInformationDto? playerInformation, out WorldPosition position)
    {
        position = default;
        var parts = playerInformation?.Location?.Split(',');
        // "-34.6,-58.5" gives latitude -34.6 and longitude -58.5. A null answer or a single part
        // fails the length pattern before anything is parsed, and parts after the second are
        // ignored.
        if (parts is not { Length: >= 2 }
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var latitude)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var longitude))
            return false;
        position = new WorldPosition(latitude, longitude);
        return true;
    }

    /// <summary>
    /// Positions are drawn at random on each call. With an amount of 4 a sector is 90 degrees, so
    /// the first lies between 63 and 90 degrees from north; zero or less gives an empty array.
    /// </summary>
    public static WorldPosition[] GetPropertiesPosition(int amountOfVirtualProperties, WorldPosition playerPosition) =>
        StartPositions.Around(new PlayerPosition(playerPosition.Latitude, playerPosition.Longitude), amountOfVirtualProperties)
            .Select(p => new WorldPosition(p.Latitude ?? 0, p.Longitude ?? 0))
            .ToArray();

    public static List<List<double?>> GetListFromPropertyPositions(IEnumerable<WorldPosition> positions) =>
        UserRequests.GetListFromPropertyPositions(positions.Select(p => new PlayerPosition(p.Latitude, p.Longitude)));

    public static GuestUserCreationDataDto GetGuestUserCreationDataDto(IEnumerable<WorldPosition> positions) => new()
    {
        DeviceUniqueIdentifier = Application.DeviceUniqueIdentifier,
        FirebaseToken = "",
        Game = Params.GameCode,
        Language = "en",
        PropertyLocations = GetListFromPropertyPositions(positions),
    };

    public async Task CreateGuestUser(int amountOfVirtualProperties, WorldPosition playerPosition)
    {
        var data = GetGuestUserCreationDataDto(GetPropertiesPosition(amountOfVirtualProperties, playerPosition));
        var service = new UserService();
        var created = await Run(() => service.CreateGuestUserAsync(data));
        // A successful answer without a token counts as a failure too, since there would be
        // nothing to store.
        if (!created.IsOK || string.IsNullOrEmpty(created.Data?.Token))
        {
            view?.FailedToLoginGuest("Failed to create guest user, error:" + (created.IsOK ? "no token" : created.ErrorMessage));
            return;
        }
        Log.AddSecret(created.Data.Token);
        // Stored before the user is loaded: if that next request fails, the guest's token stays in
        // the preferences.
        Preferences.SetString(StoredAccountKeys.VorrelToken, created.Data.Token);
        Preferences.Save();
        HandleGameUserResponse(await Run(() => service.InitializeUserAsync()));
    }

    public void HandleGameUserResponse(Response<GameUserDto> response)
    {
        if (!response.IsOK || response.Data is null)
        {
            view?.FailedToLoginGuest("Failed to initialize user, error:" + response.ErrorMessage);
            return;
        }
        // The null check above is what makes the forgiving operator on the mapped user acceptable.
        var user = Mapper.GetGameUserFrom(response.Data)!;
        GameData.LocalUser = user;
        GameData.Instance?.Init(user);
        view?.SuccessfullyLoggedIn();
    }

    /// <summary>
    /// Typed text follows the machine's culture, unlike the IP answer: with a decimal comma "12,5"
    /// is 12.5 and "12.5" is refused. "1e39" overflows float to infinity, which the finite check
    /// rejects.
    /// </summary>
    private static bool TryParse(string? text, out double value)
    {
        value = 0;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var parsed) || !float.IsFinite(parsed))
            return false;
        value = parsed;
        return true;
    }

    /// <summary>A request that got no answer at all fails its task; here it is a failed response like any other.</summary>
    private static async Task<Response<T>> Run<T>(Func<Task<Response<T>>> request)
    {
        try
        {
            // Awaited inside the try: returning the task directly would let its exceptions pass
            // the catch.
            return await request();
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or IOException)
        {
            // Data is the default here, usually null, so callers test IsOK before using it. Other
            // exception types still reach the caller.
            return new Response<T>(default!, false, 0, ex.Message);
        }
    }
}
