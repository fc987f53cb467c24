using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Shops.Credits.HowTo;
using Plotvale.Scripts.Shops.Credits.Tips;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Shops.Credits;

public interface ICreditsAvailableWindowView
{
    event EventHandler? HowTo;

    event EventHandler? Tips;

    event EventHandler<CreditArgs>? CancelCredit;

    void Constructor(List<CreditInformation> credits);

    void CreditCanceled(Credit credit);

    WindowBase? WindowBase { get; }

    WindowTemplate? HowToWindow { get; }

    WindowTemplate? TipsWindow { get; }

    WindowTemplate? CancelWindow { get; }

    void SetWindows(CreditsWindows windows);
}
