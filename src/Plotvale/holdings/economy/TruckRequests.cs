namespace Plotvale.Scripts.Backend.Api;

/// <summary>The claim resources, once for both client generations; the vault raise is a user request.</summary>
public static class TruckRequests
{
    public const string Rentals = "/rentals";
    public const string Claim = "/users/claim";
}
