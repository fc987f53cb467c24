/*
 * Separates the credits view from its presenter: the credit list and paid-off credits go in, and
 * slot clicks come out as events.
 */
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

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

    /// <summary>
    /// The window properties have nothing to return until this is called.
    /// </summary>
    void SetWindows(CreditsWindows windows);
}
