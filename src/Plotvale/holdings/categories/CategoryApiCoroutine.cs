/*
 * Hands out the client's routine for reading the category list. The caller has to run it, as the
 * frame-stepped repository does with StartCoroutine, and the response arrives in the callback.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

public sealed class CategoryApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public CategoryApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public CategoryApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public IEnumerator GetCategories(HandleResponse<CategoryDto[]>? callback) => _client.Get("/categories", callback);
}
