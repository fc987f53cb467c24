using System.Globalization;

namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>A picture address that is neither https nor plain http on loopback; nothing was sent.</summary>
internal sealed class RefusedAddressException(string url)
    : Exception($"Only https pictures, or pictures on this machine, are fetched: {url}");

/// <summary>A picture body above the configured limit; reading stopped there.</summary>
internal sealed class ImageTooLargeException(int status, long maxBytes)
    : Exception($"The image is larger than {maxBytes} bytes")
{
    public int Status { get; } = status;
}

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
