/*
 * Splits a query at each '&', masks the values of the listed keys and joins the parts again in the
 * same order.
 */
namespace Plotvale.LocalBackend.Hosting;

/// <summary>Hides secret query values (the socket's token) before a URL reaches a log line.</summary>
internal static class QueryRedactor
{
    private static readonly string[] SecretKeys = ["token", "idToken", "fb_access_token", "fbAccessToken", "password"];

    public static string Redact(string? query)
    {
        if (string.IsNullOrEmpty(query))
            return "";
        var parts = query.TrimStart('?').Split('&');
        for (var i = 0; i < parts.Length; i++)
        {
            var equals = parts[i].IndexOf('=');
            var key = equals < 0 ? parts[i] : parts[i][..equals];
            // The key is decoded only for the comparison, so "%74oken=abc" matches too and becomes
            // "%74oken=***".
            if (SecretKeys.Any(secret => string.Equals(secret, Uri.UnescapeDataString(key), StringComparison.OrdinalIgnoreCase)))
                parts[i] = key + "=***";
        }
        return "?" + string.Join('&', parts);
    }
}
