/*
 * Posts a bundle receipt as a routine the caller must start, with the answer going to the
 * callback.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.ApiAsync.Bundles;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Bundles;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>The bundle receipt post of the frame-stepped client.</summary>
public sealed class BundleApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public BundleApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public BundleApiCoroutine(IHttpClientCoroutine client) => _client = client ?? throw new ArgumentNullException(nameof(client));

    /// <summary>
    /// As an iterator it runs nothing until the first step, so the body is serialized then,
    /// including changes made to dataDto after the call.
    /// </summary>
    public IEnumerator Purchase(BundleDataDto dataDto, HandleResponse<BundlePurchaseDto>? callback)
    {
        yield return _client.Post(BundleRepository.PurchasePath, dataDto.ToJson(), callback);
    }
}
