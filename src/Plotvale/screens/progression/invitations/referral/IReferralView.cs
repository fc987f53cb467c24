/*
 * Contract through which the presenter fills the welcome and learns of its end.
 */
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Windows.Referral;

public interface IReferralView
{
    void UpdateUI(Sprite? profileSprite, string referralName, int referralLevel);

    event EventHandler? Destroying;
}
