using System.Globalization;

namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>
/// No whole answer came within the request time limit. The backend clients report it as a gateway
/// time-out (<see cref="Status"/>), which opens the no-connection window.
/// </summary>
internal sealed class RequestTimedOutException(Uri? address, TimeSpan limit)
    : HttpRequestException(string.Create(CultureInfo.InvariantCulture, $"No answer within {limit.TotalSeconds:0.###} s: {address?.GetLeftPart(UriPartial.Path)}"))
{
    public const int Status = 504;
    public const string Reason = "Request timed out";
}
