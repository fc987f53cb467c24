/*
 * Turns button clicks into events and shows the credit terms on its sheet. Awake wires the
 * buttons; the presenter subscribes to the events and calls UpdateView with the figures.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

public sealed class RequestCreditWindowView : Behaviour, IRequestCreditWindowView
{
    public CreditSheet sheet = new();
    public Button? takeCreditButton;
    public Button? informationButton;
    public WindowBase? windowBase;

    public event EventHandler? TakeCreditClicked;

    public event EventHandler? InformationClicked;

    public WindowBase? WindowBase => windowBase;

    /// <summary>The property shown, which the classic popup opens with.</summary>
    public Property? Shown { get; private set; }

    protected override void Awake()
    {
        // The event is read at each click, so a presenter may subscribe after Awake has run; with
        // no subscriber the click does nothing.
        takeCreditButton?.OnClick.AddListener(() => TakeCreditClicked?.Invoke(this, EventArgs.Empty));
        informationButton?.OnClick.AddListener(() => InformationClicked?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>
    /// Writes to the log and leaves the view as it is.
    /// </summary>
    public void FailedToTakeCredit() => Log.Error("FAILED TO TAKE CREDIT");

    public void UpdateView(CreditInformation information, Property property)
    {
        Shown = property;
        sheet.Fill(information, property);
    }
}
