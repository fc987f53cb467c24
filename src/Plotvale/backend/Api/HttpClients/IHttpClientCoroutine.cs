using System.Collections;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>The frame-stepped call style: each operation is a routine the caller runs on one of its components.</summary>
public interface IHttpClientCoroutine
{
    IEnumerator Get<T>(string resource, HandleResponse<T>? callback);

    /// <summary>A POST without body.</summary>
    IEnumerator Post<T>(string resource, HandleResponse<T>? callback);

    IEnumerator Post<T>(string resource, string postData, HandleResponse<T>? callback);

    IEnumerator Put<T>(string resource, string putData, HandleResponse<T>? callback);

    IEnumerator GetTexture2D(string textureFullPath, HandleResponse<Texture2D>? callback);
}
