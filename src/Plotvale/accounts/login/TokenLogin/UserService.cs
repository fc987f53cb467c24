using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Login;

/// <summary>The three user requests of the developers' login, answered raw: no local user is kept here.</summary>
public sealed class UserService
{
    private readonly IHttpClientAsync client;

    public UserService()
        : this(new HttpClientAsync(new JsonSerializationOption(), new VorrelTokenAuthorizer(), EngineLogger.Default, Params.BaseURL))
    {
    }

    public UserService(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        this.client = client;
    }

    /// <summary>A service whose requests carry the given token rather than the stored one, to check a token before keeping it.</summary>
    public static UserService WithToken(string token) =>
        new(new HttpClientAsync(new JsonSerializationOption(), new BearerAuthorizer(token), EngineLogger.Default, Params.BaseURL));

    public Task<Response<TokenDto>> CreateGuestUserAsync(GuestUserCreationDataDto data, CancellationTokenSource? cancellation = null) =>
        client.PostAsync<TokenDto>(UserRequests.Guests, UserRequests.Write(data), Token(cancellation));

    public Task<Response<GameUserDto>> GetLocalUserAsync(CancellationTokenSource? cancellation = null) =>
        client.GetAsync<GameUserDto>(UserRequests.Profile, Token(cancellation));

    public Task<Response<GameUserDto>> InitializeUserAsync(CancellationTokenSource? cancellation = null) =>
        client.GetAsync<GameUserDto>(UserRequests.InitializeProfile, Token(cancellation));

    private static CancellationToken Token(CancellationTokenSource? source) => source?.Token ?? CancellationToken.None;

    private sealed class BearerAuthorizer(string token) : IAuthorizer
    {
        public string BuildToken() => "Bearer " + token;
    }
}
