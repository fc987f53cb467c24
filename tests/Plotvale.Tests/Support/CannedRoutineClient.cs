/*
 * Each request method labels its call with the verb, the path and any data, then hands it to one
 * shared iterator. Nothing happens until that iterator is stepped: the first step records the
 * request, the second invokes the callback with the record given at construction.
 */
using System.Collections;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.HttpClients;

namespace Plotvale.Tests.Support;

/// <summary>A frame-stepped client that answers every request, one frame later, with the same record; it remembers what was asked.</summary>
public sealed class CannedRoutineClient(object? data, bool isOk = true, int status = 200) : IHttpClientCoroutine
{
    public List<string> Requests { get; } = [];

    public IEnumerator Get<T>(string resource, HandleResponse<T>? callback) => Answer("GET " + resource, callback);

    public IEnumerator Post<T>(string resource, HandleResponse<T>? callback) => Answer("POST " + resource, callback);

    public IEnumerator Post<T>(string resource, string postData, HandleResponse<T>? callback) => Answer("POST " + resource + " " + postData, callback);

    public IEnumerator Put<T>(string resource, string putData, HandleResponse<T>? callback) => Answer("PUT " + resource + " " + putData, callback);

    public IEnumerator GetTexture2D(string textureFullPath, HandleResponse<Texture2D>? callback) => Answer("GET " + textureFullPath, callback);

    private IEnumerator Answer<T>(string request, HandleResponse<T>? callback)
    {
        Requests.Add(request);
        yield return null;
        // The cast runs only on success, so the record must fit the T asked for; a failing client
        // hands over default data instead.
        callback?.Invoke(isOk ? new Response<T>((T?)data, true, status, "OK") : new Response<T>(default, false, status, "Failed"));
    }
}
