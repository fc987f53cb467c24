namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>The outcome of one backend call: a failed status is a value here, never an exception.</summary>
public class Response<T>
{
    public Response(T? data, bool isOk, int statusCode, string errorMessage)
    {
        Data = data;
        IsOK = isOk;
        StatusCode = statusCode;
        ErrorMessage = errorMessage;
    }

    public int StatusCode { get; }

    public bool IsOK { get; }

    public T? Data { get; }

    /// <summary>The reason phrase of the status line, for successful answers too ("OK").</summary>
    public string ErrorMessage { get; }
}
