namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>
/// Stand-in until the HTTP client work lands: the outcome of one backend call.
/// A failed status is a value here, never an exception.
/// </summary>
public class Response<T>
{
    public Response(T data, bool isOk, int statusCode, string errorMessage)
    {
        Data = data;
        IsOK = isOk;
        StatusCode = statusCode;
        ErrorMessage = errorMessage;
    }

    public int StatusCode { get; }
    public bool IsOK { get; }
    public T Data { get; }
    public string ErrorMessage { get; }
}
