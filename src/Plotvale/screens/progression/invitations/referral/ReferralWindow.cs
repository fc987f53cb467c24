/*
 * Hands its view to the presenter on Open, and does nothing when no view is assigned.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.Referral;

public sealed class ReferralWindow : PriorityBaseGeneric<IReferralPresenter>
{
    public ReferralView? view;

    public override void Open(IReferralPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
