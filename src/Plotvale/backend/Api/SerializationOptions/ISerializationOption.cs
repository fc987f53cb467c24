namespace Plotvale.Scripts.Backend.Api.SerializationOptions;

/// <summary>The content type of requests and the conversion of answer text into objects.</summary>
public interface ISerializationOption
{
    string ContentType { get; }

    T? Deserialize<T>(string text);
}
