namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>Stand-in until the HTTP client work lands: the task-based transport the repositories share.</summary>
public interface IHttpClientAsync
{
}
