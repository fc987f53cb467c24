using System.Security.Cryptography;
using System.Text.Json;

namespace Plotvale.Scripts.Purchasing;

/// <summary>
/// The desktop's stand-in for the app stores: nothing is charged; a purchase only issues a receipt of
/// the local store (one transaction id each), which the local backend credits once.
/// </summary>
public sealed class DesktopStore
{
    public const string StoreName = "PlotvaleDesktop";

    public StoreTransaction Purchase(string productId, string isoCurrencyCode, decimal localizedPrice)
    {
        ArgumentException.ThrowIfNullOrEmpty(productId);
        var receipt = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["Store"] = StoreName,
            ["TransactionID"] = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)),
            ["ProductId"] = productId,
        });
        return new StoreTransaction(productId, receipt, isoCurrencyCode, localizedPrice);
    }
}
