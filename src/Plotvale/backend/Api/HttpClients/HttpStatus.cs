namespace Plotvale.Scripts.Backend.Api.HttpClients;

internal static class HttpStatus
{
    /// <summary>200..299, and 304 (the cached copy is still good).</summary>
    public static bool IsSuccess(int status) => status is >= 200 and <= 299 or 304;
}
