using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Purchasing;

namespace Plotvale.Scripts.Ads;

/// <summary>The platform services' desktop forms, set up once under the process-wide managers.</summary>
public static class AppServices
{
    public static void Install(GameObject managers)
    {
        DesktopAttributionSdk.Instance ??= new DesktopAttributionSdk();
        managers.AddComponent<AttributionIdForwarder>();
        managers.AddComponent<Notifications.LocalNotificationManager>();
        CreateAdController(managers.Transform, new DesktopRewardedAdSdk { ReportReward = ReportWatchedVideoAsync });
        var purchaser = managers.AddComponent<Purchaser>();
        purchaser.storeSdk = new DesktopStore();
        purchaser.ReceiptValidator = CreditHardCurrencyAsync;
    }

    /// <summary>The signed-in player's watched video, reported to the game server that pays the acceleration.</summary>
    public static async Task<bool> ReportWatchedVideoAsync()
    {
        var answer = await new HttpClientAsync().PostAsync<object>(UserRequests.RewardedVideoWatched, default);
        return answer.IsOK;
    }

    /// <summary>
    /// The sponsor's reward for the video just watched from the settings: the hard currency paid, or none with the
    /// server's refusal noted in <see cref="VideoRewardCooldown"/>. A refusal is the player's news, not an error window.
    /// </summary>
    public static async Task<int?> ClaimSponsoredVideoAsync()
    {
        var url = BackendTransport.Address(Game.Params.BaseURL, UserRequests.SponsoredVideo);
        BackendAnswer answer;
        try
        {
            using var request = BackendTransport.Build(HttpMethod.Post, url, new Backend.Api.Authorizers.VorrelTokenAuthorizer(), "application/json", null);
            answer = await BackendTransport.SendAsync(request, CancellationToken.None);
        }
        catch (Exception ex) when (ex is HttpRequestException or RequestTimedOutException)
        {
            Log.Warning("The sponsor's reward could not be asked for: " + ex.Message);
            return null;
        }
        System.Text.Json.JsonElement json;
        try
        {
            json = System.Text.Json.JsonDocument.Parse(answer.Text).RootElement.Clone();
        }
        catch (System.Text.Json.JsonException)
        {
            Log.Warning($"The sponsor's reward answer is unreadable ({answer.Status})");
            return null;
        }
        if (json.ValueKind == System.Text.Json.JsonValueKind.Object && json.TryGetProperty("nextRewardDate", out var next))
            VideoRewardCooldown.NextAt(next.GetString());
        if (!answer.IsSuccess)
        {
            Log.Info($"The sponsor's reward was refused ({answer.Status})");
            return null;
        }
        return json.TryGetProperty("hardCurrencyReward", out var paid) && paid.TryGetInt32(out var amount) ? amount : null;
    }

    /// <summary>On entry into the game the backend can be reached: purchases still pending are sent again.</summary>
    public static void OnGameEntered() => _ = Purchaser.Instance?.ResendPending();

    /// <summary>Hard-currency packs are credited through the purchases request, bundles through the bundle request.</summary>
    public static async Task<bool> CreditHardCurrencyAsync(PendingPurchase purchase)
    {
        if (Scripts.UI.Carousel.BundleManager.Instance?.Bundles.FirstOrDefault(b => b.Product?.Id == purchase.ProductId) is { } bundle)
            return await CreditBundleAsync(purchase, bundle);
        var service = ServiceLocator.Instance.GetService<ICurrencyService>();
        var name = purchase.ProductId[(purchase.ProductId.LastIndexOf('.') + 1)..];
        if (service is null || !name.StartsWith("hc", StringComparison.Ordinal)
            || !double.TryParse(name[2..], NumberStyles.None, CultureInfo.InvariantCulture, out var hard))
            return false;
        var product = Purchaser.Instance?.StoreController?.WithId(purchase.ProductId);
        var credited = await service.PurchaseAsync(hard, purchase.Receipt, product?.IsoCurrencyCode ?? "USD", product?.Price ?? 0m);
        return credited is not null;
    }

    // A bundle the store charged but the backend never heard of (the game closed meanwhile).
    private static async Task<bool> CreditBundleAsync(PendingPurchase purchase, Scripts.UI.Carousel.Bundle bundle)
    {
        var service = ServiceLocator.Instance.GetService<Backend.Api.ApiAsync.Bundles.IBundleService>();
        if (service is null)
            return false;
        var product = bundle.Product;
        var answer = await service.PurchaseBundleAsync(bundle.BundleName, purchase.Receipt, product?.Price ?? 0m, product?.IsoCurrencyCode ?? "");
        return answer.IsOK;
    }

    public static AdController CreateAdController(Transform parent, IRewardedAdSdk sdk)
    {
        var go = new GameObject("AdController", parent);
        var controller = go.AddComponent<AdController>();
        var mediation = new GameObject("MediationAdProvider", go.Transform).AddComponent<MediationAdProvider>();
        mediation.providerCode = "mediation";
        mediation.sdk = sdk;
        var network = new GameObject("AdNetworkAdProvider", go.Transform).AddComponent<AdNetworkAdProvider>();
        network.providerCode = "adnetwork";
        network.sdk = sdk;
        return controller;
    }
}
