using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Plotvale.Scripts.Backend.Api;

/// <summary>
/// Pieces of request paths and bodies. Ids and JSON go into paths escaped, so an id can never add a
/// path segment or a query key; the server reads back exactly the text built here.
/// </summary>
public static class RequestText
{
    /// <summary>A path segment or query value, percent-escaped.</summary>
    public static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    /// <summary>A JSON string literal, quotes included; a null text is written as an empty string.</summary>
    public static string JsonString(string? value) =>
        "\"" + JsonEncodedText.Encode(value ?? "", JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value + "\"";

    /// <summary>A number in its shortest round-trip form with a point as separator, whatever the culture.</summary>
    public static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
