using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>The task-based call style: every result completes on the frame thread when started there.</summary>
public interface IHttpClientAsync
{
    Task<Response<T>> GetAsync<T>(string resource, CancellationToken token);

    /// <summary>A POST without body.</summary>
    Task<Response<T>> PostAsync<T>(string resource, CancellationToken token);

    Task<Response<T>> PostAsync<T>(string resource, string postData, CancellationToken token);

    Task<Response<T>> PutAsync<T>(string resource, string putData, CancellationToken token);

    /// <summary>A picture at a full address, fetched without any header.</summary>
    Task<Response<Texture2D>> GetTexture2DAsync(string textureFullPath, CancellationToken token);
}
