namespace Plotvale.Scripts.Backend.Api.Authorizers;

/// <summary>The whole "Authorization" value (scheme included), asked anew for every request.</summary>
public interface IAuthorizer
{
    string BuildToken();
}
