/*
 * Instantiates a row under content for each exchange package and gives it the package's array
 * index, which the row uses both to read and to buy the package. Setup returns false if the
 * prefab, content or API is missing, or if building throws.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.HelperClasses;

/// <summary>Builds one older exchange row per package the callback client last loaded.</summary>
public sealed class SoftCurrencyShop
{
    public Template<SoftCurrencyBuyer>? softCurrencyBuyerPrefab;
    public Transform? content;

    public List<SoftCurrencyBuyer> Rows { get; } = [];

    public bool Setup(IWindow window)
    {
        if (softCurrencyBuyerPrefab is null || content is null || API.Instance is not { } api)
            return false;
        try
        {
            for (var i = 0; i < api.Currency.ExchangePackages.Length; i++)
            {
                var row = softCurrencyBuyerPrefab.Instantiate(content);
                // Listed before its own Setup, so a row whose Setup throws is still in Rows.
                Rows.Add(row);
                row.Setup(i, window, null);
            }
            return true;
        }
        catch (Exception ex)
        {
            Log.Error("[SoftCurrencyPriorityController] FAILED with error: " + ex.Message + ", [StackTrace] " + ex.StackTrace);
            return false;
        }
    }
}
