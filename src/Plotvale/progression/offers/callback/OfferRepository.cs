/*
 * Runs offer requests as coroutines and turns each response into one callback. Succeeded logs the
 * response and decides whether it counts; on success the handler updates the local money and
 * caches, signals the branch change where there is one, logs the analytics event and calls back
 * last, so the caller already sees the new state. Local effects work on the GameData and API
 * singletons and are skipped where the instance is null.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>
/// The older client's offers. A success applies the trade's local effects (money held or paid, the
/// property's new holder, branch capacity); a failure changes nothing. A lost connection opens the
/// connection panel and still answers failure, so a caller's spinner ends.
/// </summary>
public sealed class OfferRepository : APIBase, IOfferRepository
{
    public const string AnalyticsEvent = "Offers";

    private OfferApiCoroutine _offerApi = new();

    /// <summary>Tests hand in a client of their own.</summary>
    internal OfferApiCoroutine Api
    {
        // Each call reads the field when it starts, so a replacement must be set before the
        // request it should serve.
        set => _offerApi = value;
    }

    private static API? Root => API.Instance;

    public void GetOffers(Action<bool, Offer[]>? callback) =>
        StartCoroutine(_offerApi.GetOffers(response =>
        {
            if (!Succeeded(response, "GetOffers"))
            {
                callback?.Invoke(false, []);
                return;
            }
            // A successful answer without data counts as an empty list, still reported with true.
            var offers = (response.Data ?? []).Select(d => new Offer(d)).ToArray();
            callback?.Invoke(true, offers);
        }));

    public void GetPropertyOffer(string propertyId, Action<bool, Offer?>? callback) =>
        StartCoroutine(_offerApi.GetPropertyOffers(propertyId, response =>
        {
            // Unlike GetOffers, an empty list is a failure here, because there is no offer to hand
            // over. When there are several, the first one is used.
            if (!Succeeded(response, "GetPropertyOffer") || response.Data is not { Length: > 0 } offers)
            {
                callback?.Invoke(false, null);
                return;
            }
            callback?.Invoke(true, new Offer(offers[0]));
        }));

    public void SendOffer(string propertyId, string owner, double amount, Action<bool, Offer?>? callback) =>
        StartCoroutine(_offerApi.SendOffer(propertyId, owner, amount, response =>
        {
            // An answer without an offer counts as failure, so no money is taken and no capacity
            // is reserved for it.
            if (!Succeeded(response, "SendOffer") || response.Data is not { } dto)
            {
                callback?.Invoke(false, null);
                return;
            }
            // The money is held from the moment of sending; AnswerOffer gives the same amount back
            // on "Cancel".
            GameData.Instance?.ExtractSoftCurrency(amount);
            if (Root is { } api)
            {
                var property = api.Property.Cache.ForceGetProperty(propertyId);
                // Looks for a branch that can still carry the property's requested capacity. If
                // none is found, the offer still succeeds and nothing is reserved.
                if (api.Branch.GetBranchWithEnoughAdministrativeCapacityLeft(property.RequestedAdminCap) is { Id: { } branchId } branch)
                {
                    // Adds to what earlier offers consumed: with 4 already consumed and a property
                    // that requests 3, the branch is set to 7.
                    api.Branch.Cache.Set_consumedOffersAdminCap(branchId, branch.ConsumedOffersAdminCap + property.RequestedAdminCap);
                    OnInformationUpdate(InformationType.BRANCH);
                }
            }
            LogOffer();
            callback?.Invoke(true, new Offer(dto));
        }));

    public void AnswerOffer(string action, string offerId, string offererId, string propertyId, double amount, Action<bool>? callback) =>
        StartCoroutine(_offerApi.AnswerOffer(action, offerId, response =>
        {
            if (!Succeeded(response, "AnswerOffer"))
            {
                callback?.Invoke(false);
                return;
            }
            // The comparison is exact, including case. Any other action, such as a rejection,
            // leaves money and property alone but is still logged and reported as a success. The
            // caller must pass the offer's own amount, since it is credited as given.
            if (action == "Accept")
                Sold(propertyId, offererId, amount);
            else if (action == "Cancel")
                GameData.Instance?.AddSoftCurrency(amount);
            LogOffer();
            callback?.Invoke(true);
        }));

    // The holder sold: the money comes in and the property leaves the branch that held it.
    private void Sold(string propertyId, string offererId, double amount)
    {
        // Credited before the API check, so the money arrives even when there are no caches to
        // update.
        GameData.Instance?.AddSoftCurrency(amount);
        if (Root is not { } api)
            return;
        // Read before the writes below, because Set_branch replaces the branch the property
        // belongs to and the former one still has to be refreshed.
        var branchId = api.Property.Cache.ForceGetProperty(propertyId).BranchRenterId;
        api.Property.Cache.Set_owner(propertyId, new GameUser { _id = offererId });
        api.Property.Cache.Set_branch(propertyId, new Entities.Branch());
        // Comes after both cache writes, so the refresh of the former branch runs with the
        // property already handed over. A property without a branch has nothing to refresh.
        if (branchId is not null)
            api.Branch.Cache.RefreshPropertyRelatedValues(branchId);
        OnInformationUpdate(InformationType.BRANCH);
    }

    /// <summary>Logs the answer; a lost connection also opens the connection panel.</summary>
    private static bool Succeeded<T>(Response<T> response, string operation)
    {
        if (response.IsOK)
        {
            Log.Info("* " + operation + " data: ok");
            return true;
        }
        // Status 0 stands for a request that got no HTTP answer and opens the panel. A 404, for
        // example, goes past this block and is just logged as an http error.
        if (response.StatusCode == 0)
        {
            Log.Warning("* " + operation + " network error: " + response.ErrorMessage);
            ConnectionError.Instance?.Open();
            return false;
        }
        Log.Warning("* " + operation + " http error: " + response.StatusCode + " data: " + response.ErrorMessage);
        return false;
    }

    private static void LogOffer() => AnalyticsManager.LogEvent(AnalyticsEvent, new Dictionary<string, object> { ["Type"] = "direct" });
}
