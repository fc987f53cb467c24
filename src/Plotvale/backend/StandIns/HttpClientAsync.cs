namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>Stand-in until the HTTP client work lands; sends nothing.</summary>
public class HttpClientAsync : IHttpClientAsync
{
}
