using System.Globalization;

namespace Plotvale.Scripts.Backend.Api;

/// <summary>The paths and bodies of the currency resources, once for both client generations.</summary>
public static class CurrencyRequests
{
    public const string ExchangePackages = "/exchangepackages";
    public const string Exchanges = "/exchanges";
    public const string Purchases = "/purchases";

    public static string ExchangeBody(double hardCurrency) =>
        string.Format(CultureInfo.InvariantCulture, "{{\"hardCurrency\": {0}}}", hardCurrency);
}
