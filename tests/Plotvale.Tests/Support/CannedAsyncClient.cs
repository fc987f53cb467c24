/*
 * Request methods of either verb funnel into one private lookup keyed by the resource string
 * alone, so the verb, the sent data and the cancellation token do not change the result. Tests
 * fill the answer table beforehand and read the asked paths afterwards.
 */
using System.Text.Json;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.HttpClients;

namespace Plotvale.Tests.Support;

/// <summary>A task-style client answering each path with a canned JSON body; it notes the paths it was asked for.</summary>
public sealed class CannedAsyncClient : IHttpClientAsync
{
    public Dictionary<string, (int Status, string Json)> Answers { get; } = [];

    public List<string> Asked { get; } = [];

    private Task<Response<T>> Answer<T>(string resource)
    {
        // Noted before the lookup, so a path that ends in 404 is listed too.
        Asked.Add(resource);
        if (!Answers.TryGetValue(resource, out var answer))
            return Task.FromResult(new Response<T>(default, false, 404, "Not Found"));
        var ok = answer.Status is >= 200 and < 300;
        // The body is parsed only for 200 to 299: an entry of (500, "{}") gives default data, its
        // status and "Failed".
        return Task.FromResult(new Response<T>(ok ? JsonSerializer.Deserialize<T>(answer.Json) : default, ok, answer.Status, ok ? "OK" : "Failed"));
    }

    public Task<Response<T>> GetAsync<T>(string resource, CancellationToken token) => Answer<T>(resource);

    public Task<Response<T>> PostAsync<T>(string resource, CancellationToken token) => Answer<T>(resource);

    public Task<Response<T>> PostAsync<T>(string resource, string postData, CancellationToken token) => Answer<T>(resource);

    public Task<Response<T>> PutAsync<T>(string resource, string putData, CancellationToken token) => Answer<T>(resource);

    public Task<Response<Texture2D>> GetTexture2DAsync(string textureFullPath, CancellationToken token) => Answer<Texture2D>(textureFullPath);
}
