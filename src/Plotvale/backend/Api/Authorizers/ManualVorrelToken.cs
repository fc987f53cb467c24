using Plotvale.Engine;

namespace Plotvale.Scripts.Backend.Api.Authorizers;

/// <summary>A bearer token handed over at construction, whatever the stored preferences hold.</summary>
public sealed class ManualVorrelToken : IAuthorizer
{
    private readonly string _token;

    public ManualVorrelToken(string Token)
    {
        ArgumentNullException.ThrowIfNull(Token);
        _token = Token;
        Log.AddSecret(Token);
    }

    public string BuildToken() => "Bearer " + _token;
}
