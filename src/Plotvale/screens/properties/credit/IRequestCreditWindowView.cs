/*
 * Separates the credit request's display from its logic: results and failures go in through
 * methods, and clicks come out as events.
 */
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

public interface IRequestCreditWindowView
{
    void FailedToTakeCredit();

    void UpdateView(CreditInformation creditInformation, Property property);

    event EventHandler? TakeCreditClicked;

    event EventHandler? InformationClicked;

    WindowBase? WindowBase { get; }
}
