/*
 * Turns the frame-stepped currency calls into client routines, taking paths and the exchange body
 * from CurrencyRequests so that they match the task-based requests. The caller steps the routine
 * and reads the response in the callback.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

public sealed class CurrencyApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public CurrencyApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public CurrencyApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public IEnumerator GetExchanges(HandleResponse<ExchangePackageDto[]> callback) =>
        _client.Get(CurrencyRequests.ExchangePackages, callback);

    public IEnumerator Exchange(double hardCurrency, HandleResponse<ExchangeDto> callback) =>
        _client.Post(CurrencyRequests.Exchanges, CurrencyRequests.ExchangeBody(hardCurrency), callback);

    public IEnumerator PurchaseHardCurrency(PurchaseDataDto purchase, HandleResponse<PurchaseDto> callback)
    {
        // The method has no yield of its own, so a null purchase throws at the call, not at the
        // routine's first step.
        ArgumentNullException.ThrowIfNull(purchase);
        return _client.Post(CurrencyRequests.Purchases, purchase.ToJson(), callback);
    }
}
