/*
 * Holds the endpoint paths of random events and builds their JSON bodies. The state and type
 * bodies go through Write, which wraps the given members in one object; LootBody serializes a DTO
 * instead. The task-style and the coroutine clients both use these methods, so a change here
 * alters the requests of both.
 */
using System.Text.Json;
using Plotvale.Scripts.Backend.Api.ApiAsync;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;

/// <summary>Paths and bodies of the random-event requests; every body goes through the JSON writer.</summary>
public static class RandomEventRequests
{
    public const string Events = "/randomevents";
    public const string Spawn = "/randomevents/spawn";
    public const string Loot = "/randomevents/loot";
    public const string Duplicate = "/randomevents/loot/duplicate";

    public const string FirstObject = "FirstObject";
    public const string SecondObject = "SecondObject";

    public static string InitBody() => StateBody("Init");

    public static string BoxBody() => StateBody("Box");

    /// <summary>
    /// FlightBody(52.5, 13.4) gives {"latitude":52.5,"longitude":13.4,"state":"Flight"}. The writer
    /// throws on NaN or infinity, which JSON numbers cannot express.
    /// </summary>
    public static string FlightBody(double latitude, double longitude) => Write(writer =>
    {
        writer.WriteNumber("latitude", latitude);
        writer.WriteNumber("longitude", longitude);
        writer.WriteString("state", "Flight");
    });

    public static string LootBody(string type, string objectType) => JsonSerializer.Serialize(new RandomEventDataDto(type, objectType));

    /// <summary>The body with the event type alone, of the older loot and of the duplication.</summary>
    public static string TypeBody(string eventType) => Write(writer => writer.WriteString("type", eventType));

    private static string StateBody(string state) => Write(writer => writer.WriteString("state", state));

    /// <summary>
    /// The callback must write complete name and value pairs, as the object is opened before it and
    /// closed after it.
    /// </summary>
    private static string Write(Action<Utf8JsonWriter> members)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it into the buffer; reading the
        // buffer before that could miss the text.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            members(writer);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
