/*
 * Lets ReferralWindow start a presenter by handing over its view.
 */
namespace Plotvale.Scripts.Windows.Referral;

public interface IReferralPresenter
{
    void SetView(IReferralView view);
}
