/*
 * Reads a request body into memory under a size cap and parses it, giving either a Root or a ready
 * error answer. Callers test Error first and return it, then pull values by key; the readers
 * answer null for a missing key, a wrong type or a root that is not an object.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Plotvale.LocalBackend.Dto;

namespace Plotvale.LocalBackend.Hosting;

/// <summary>A request body read with a size cap and parsed by the JSON reader.</summary>
internal readonly record struct JsonBody(JsonElement? Root, IResult? Error)
{
    /// <summary>
    /// Key in HttpContext.Items where BodySizeGuard leaves the cap as a long; with no such value
    /// the body is not capped here.
    /// </summary>
    public const string LimitItem = "plotvale.maxBodyBytes";

    public static async Task<JsonBody> ReadAsync(HttpContext context, bool required = true)
    {
        var request = context.Request;
        // The cap below also covers chunked bodies, which declare no length.
        var maxBytes = context.Items[LimitItem] as long? ?? long.MaxValue;
        if (request.ContentLength > maxBytes)
            return Refuse(StatusCodes.Status413PayloadTooLarge, "Body too large");

        byte[] bytes;
        try
        {
            bytes = await ReadCappedAsync(request.Body, maxBytes, context.RequestAborted);
        }
        catch (BadHttpRequestException exception) when (exception.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return Refuse(StatusCodes.Status413PayloadTooLarge, "Body too large");
        }
        catch (InvalidDataException)
        {
            return Refuse(StatusCodes.Status413PayloadTooLarge, "Body too large");
        }

        // With required false an empty body is no error: Root and Error are both null, and each
        // reader then returns null.
        if (bytes.Length == 0)
            return required ? Refuse(StatusCodes.Status400BadRequest, "A JSON body is required") : new JsonBody(null, null);

        try
        {
            using var document = JsonDocument.Parse(bytes);
            // Cloned because the element must outlive the document, which is disposed on return.
            return new JsonBody(document.RootElement.Clone(), null);
        }
        catch (JsonException)
        {
            return Refuse(StatusCodes.Status400BadRequest, "The body is not valid JSON");
        }
    }

    public string? String(string key) =>
        Root is { ValueKind: JsonValueKind.Object } root && root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    public double? Number(string key) =>
        Root is { ValueKind: JsonValueKind.Object } root && root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number
            ? value.GetDouble()
            : null;

    public bool? Bool(string key) =>
        Root is { ValueKind: JsonValueKind.Object } root && root.TryGetProperty(key, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : null;

    /// <summary>
    /// Returns a value of any kind; a JSON null comes back as an element of kind Null, not as a C#
    /// null.
    /// </summary>
    public JsonElement? Member(string key) =>
        Root is { ValueKind: JsonValueKind.Object } root && root.TryGetProperty(key, out var value) ? value : null;

    private static JsonBody Refuse(int status, string message) => new(null, Fail(status, message));

    public static IResult Fail(int status, string message) => Results.Json(new ErrorDto(message), JsonDefaults.Options, statusCode: status);

    private static async Task<byte[]> ReadCappedAsync(Stream body, long maxBytes, CancellationToken cancellation)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk, cancellation)) > 0)
        {
            // Tested before the chunk is stored, so the buffer never grows past the cap. With a
            // cap of 20,000, a first read of 16,384 bytes fits and a second of 4,000 throws, which
            // ReadAsync turns into a 413.
            if (buffer.Length + read > maxBytes)
                throw new InvalidDataException("Body too large");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
