/*
 * Posts a store receipt for a bundle and returns what it granted. BundleService sends it through
 * the repository, maps the answer, waits for the local user to be read again and only then
 * returns, so the refresh is over when the caller gets the result.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Bundles;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Implementations;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Bundles;

/// <summary>
/// The callback contract in Repositories.Contracts has the same name; the namespace tells them
/// apart.
/// </summary>
public interface IBundleRepository
{
    Task<Response<BundlePurchaseDto>> PurchaseBundleAsync(string bundleName, string receipt, decimal localizedPrice, string isoCurrencyCode, CancellationTokenSource? token);

    Task<Response<BundlePurchaseDto>> GetActiveBundleAsync();
}

public sealed class BundleRepository(IHttpClientAsync client) : IBundleRepository
{
    /// <summary>
    /// The other bundle clients use this constant too, so a change here moves them all.
    /// </summary>
    public const string PurchasePath = "/bundles/purchase";
    public const string ActiveBundlePath = "/bundles/newEndpoint";

    private readonly IHttpClientAsync _client = client ?? throw new ArgumentNullException(nameof(client));

    public Task<Response<BundlePurchaseDto>> PurchaseBundleAsync(string bundleName, string receipt, decimal localizedPrice, string isoCurrencyCode, CancellationTokenSource? token)
    {
        // Game and Store are not set here and keep the defaults of the DTO.
        var body = new BundleDataDto { BundleName = bundleName, Receipt = receipt, LocalizedPrice = localizedPrice, IsoCurrencyCode = isoCurrencyCode };
        return _client.PostAsync<BundlePurchaseDto>(PurchasePath, body.ToJson(), token?.Token ?? default);
    }

    public Task<Response<BundlePurchaseDto>> GetActiveBundleAsync() => _client.GetAsync<BundlePurchaseDto>(ActiveBundlePath, default);
}

/// <summary>After any answer the local user is read again, so ownership and balances follow the server.</summary>
public sealed class BundleService(IBundleRepository repository, IUserService userService) : IBundleService
{
    private readonly IBundleRepository _repository = repository ?? throw new ArgumentNullException(nameof(repository));
    private readonly IUserService _userService = userService ?? throw new ArgumentNullException(nameof(userService));

    public async Task<Response<BundlePurchase>> PurchaseBundleAsync(string bundleName, string receipt, decimal localizedPrice, string isoCurrencyCode, CancellationTokenSource? token = null)
    {
        var answer = await _repository.PurchaseBundleAsync(bundleName, receipt, localizedPrice, isoCurrencyCode, token);
        // Mapped whether or not the receipt was accepted, so callers must go by IsOK and not by
        // the data.
        var purchase = Mapper.GetBundlePurchase(answer.Data);
        // Takes no token, so cancelling the source after the post has been answered does not stop
        // this refresh.
        await _userService.UpdateLocalUser();
        return new Response<BundlePurchase>(purchase, answer.IsOK, answer.StatusCode, answer.ErrorMessage);
    }
}
