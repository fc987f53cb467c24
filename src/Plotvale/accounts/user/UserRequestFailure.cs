namespace Plotvale.Scripts.Backend.Repositories.Contracts;

/// <summary>Which login request failed, with its status (0 when no answer came).</summary>
public sealed record UserRequestFailure(string Request, int StatusCode, string ErrorMessage);
