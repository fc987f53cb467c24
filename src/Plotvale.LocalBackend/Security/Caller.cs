namespace Plotvale.LocalBackend.Security;

/// <summary>Who sent a request: an account behind a bearer token, or the build's Basic fallback credential.</summary>
internal sealed record Caller(string? AccountId, string? TokenHash, bool TokenExpired)
{
    public static readonly Caller Fallback = new(null, null, false);

    public bool IsFallback => AccountId is null;
}
