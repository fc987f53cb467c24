using Plotvale.Engine;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.HelperClasses;

/// <summary>Builds one older pack row per item of the "iaps" resource.</summary>
public sealed class HardCurrencyShop
{
    public Template<HardCurrencyBuyer>? hardCurrencyBuyerPrefab;
    public Transform? content;

    public List<HardCurrencyBuyer> Rows { get; } = [];

    /// <summary>True only when every pack got its row; a broken pack does not stop the others.</summary>
    public bool Setup(IWindow window)
    {
        if (hardCurrencyBuyerPrefab is null || content is null)
            return false;
        var items = InAppData.Load().items;
        var all = true;
        for (var i = 0; i < items.Length; i++)
        {
            try
            {
                var row = hardCurrencyBuyerPrefab.Instantiate(content);
                Rows.Add(row);
                row.Setup(i, window, items[i]);
            }
            catch (Exception ex)
            {
                all = false;
                Log.Error("[HardCurrencyPriorityController] FAILED with error: " + ex.Message + ", [StackTrace] " + ex.StackTrace);
            }
        }
        return all;
    }
}
