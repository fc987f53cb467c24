using Plotvale.Scripts.Backend.Api.ApiAsync.Bundles;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Bundles;

namespace Plotvale.Scripts.Backend.Api.ApiAsync;

/// <summary>A bare task-style client of the bundle receipt post; the purchase flow goes through the bundle service.</summary>
public sealed class BundleApiAsync
{
    private readonly IHttpClientAsync _client;

    public BundleApiAsync()
        : this(new HttpClientAsync())
    {
    }

    public BundleApiAsync(IHttpClientAsync client) => _client = client ?? throw new ArgumentNullException(nameof(client));

    public Task<Response<BundlePurchaseDto>> PurchaseAsync(BundleDataDto dataDto, CancellationTokenSource? token = null) =>
        _client.PostAsync<BundlePurchaseDto>(BundleRepository.PurchasePath, dataDto.ToJson(), token?.Token ?? default);
}
