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

