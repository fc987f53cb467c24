/*
 * Draws the referral welcome into whichever widgets are assigned and raises Destroying when the
 * component goes. ReferralPresenter subscribes before it calls UpdateUI and runs its own callback
 * from that event.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Windows.Referral;

public sealed class ReferralView : Behaviour, IReferralView
{
    public Image? profilePictureImage;
    public Text? bodyText;
    public Text? levelText;

    public event EventHandler? Destroying;

    public void UpdateUI(Sprite? profileSprite, string referralName, int referralLevel)
    {
        if (profilePictureImage is not null && profileSprite is not null)
            profilePictureImage.Sprite = profileSprite;
        if (bodyText is not null)
            bodyText.Value = InviteFriendReward.InvitationTexts.Body("ReferredWelcomeBody", referralName);
        if (levelText is not null)
            levelText.Value = referralLevel.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        // Cleared before the call, so a second pass through here finds no subscribers and notifies
        // nobody twice.
        var destroying = Destroying;
        Destroying = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }
}
