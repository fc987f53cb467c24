using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.HelperClasses;

/// <summary>What the older confirmation window asks about: the price, the reward and whom to tell the answer.</summary>
public readonly struct ConvertionTransaction(double hardCurrency, double softCurrency, Action<bool>? confirmationCallback)
{
    public readonly Action<bool>? confirmationCallback = confirmationCallback;
    public readonly double hardCurrency = hardCurrency;
    public readonly double softCurrency = softCurrency;
}
