/*
 * Builds the frame-stepped request for the whole property item list, with no category filter; the
 * returned enumerator has to be run as a coroutine for the callback to get its answer.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

public sealed class PropertyItemApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public PropertyItemApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public PropertyItemApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public IEnumerator GetPropertyItems(HandleResponse<PropertyItemDto[]>? callback) => _client.Get("/propertyitems", callback);
}
