using System.Text;

namespace Plotvale.Scripts.Backend.Api.SerializationOptions;

/// <summary>The content type of requests and the conversion of answer text into objects.</summary>
public interface ISerializationOption
{
    string ContentType { get; }

    T? Deserialize<T>(string text);

    /// <summary>The same conversion straight from the answer's UTF-8 bytes (no byte-order mark).</summary>
    T? Deserialize<T>(ReadOnlySpan<byte> utf8) => Deserialize<T>(Encoding.UTF8.GetString(utf8));
}
