/*
 * Loads exchange packages, sends exchanges and registers purchases, each as a routine whose
 * response handler updates state first and then calls back. The balance changes use the amounts in
 * the server's answer, not those the caller asked for. Callbacks receive the response status and
 * the mapped result separately, and the result can be null.
 */
using System.Globalization;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>The currency calls of the frame-stepped generation; it moves the balances in the game data itself.</summary>
public sealed class CurrencyRepository : APIBase, Contracts.ICurrencyRepository
{
    private CurrencyApiCoroutine _currencyApi = new();

    public ExchangePackage[] ExchangePackages { get; private set; } = [];

    /// <summary>Replaces the routines' client (tests, tools).</summary>
    internal void UseApi(CurrencyApiCoroutine api) => _currencyApi = api;

    public void GetExchanges(Action<bool, ExchangePackage[]>? callback) =>
        StartCoroutine(_currencyApi.GetExchanges(response =>
        {
            // OrderBy is stable: equal amounts keep the server's order.
            ExchangePackages = Mapper.GetPackagesFrom(response.Data).OrderBy(p => p.SoftCurrency).ToArray();
            // The list is replaced before the callback runs, whatever the status, so positions
            // taken from an earlier list may no longer fit.
            callback?.Invoke(response.IsOK, ExchangePackages);
        }));

    /// <summary>
    /// The index serves only the analytics event; the server is sent just the hard currency amount.
    /// </summary>
    public void SendExchange(int index, double hardCurrency, Action<bool, Exchange?>? callback) =>
        StartCoroutine(_currencyApi.Exchange(hardCurrency, response =>
        {
            var exchange = Mapper.GetExchangeFrom(response.Data);
            if (exchange is not null)
            {
                // The balances move at once from the answer, so the callback already sees them;
                // the user refresh started after that is not awaited.
                GameData.Instance?.AddSoftCurrency(exchange.softCurrency);
                GameData.Instance?.ExtractHardCurrency(exchange.hardCurrency);
                _ = ServiceLocator.Instance.GetService<IUserService>()?.UpdateLocalUser();
                // Packs are logged counting from 1: index 0, the package with the least soft
                // currency, is logged as "1".
                AnalyticsManager.LogEvent("CashExchange", new Dictionary<string, object> { ["Pack"] = (index + 1).ToString(CultureInfo.InvariantCulture) });
            }
            callback?.Invoke(response.IsOK, exchange);
        }));

    public void PurchaseHardCurrency(double hardCurrency, string receipt, string isoCurrencyCode, decimal localizedPrice, Action<bool, Purchase?>? callback) =>
        StartCoroutine(_currencyApi.PurchaseHardCurrency(Purchases.Data(hardCurrency, receipt, isoCurrencyCode, localizedPrice), response =>
        {
            var purchase = Mapper.GetPurchaseFrom(response.Data);
            // Only a mapped answer credits the player, and by the amount the server reports.
            // Unlike an exchange, a purchase starts no user refresh here.
            if (purchase is not null)
                GameData.Instance?.AddHardCurrency(purchase.hardCurrency);
            callback?.Invoke(response.IsOK, purchase);
        }));
}
