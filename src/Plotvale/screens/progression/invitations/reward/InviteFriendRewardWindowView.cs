/*
 * Displays one joined friend at a time and turns button clicks into ContinueClicked. The presenter
 * calls UpdateUI again for each friend, which replays the animation on the same widgets. Close is
 * passed on to the assigned windowBase.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.InviteFriendReward;

public sealed class InviteFriendRewardWindowView : Behaviour, IInviteFriendRewardWindowView
{
    public WindowBase? windowBase;
    public InformationSection? informationSection;
    public TweenAnimation? tweenAutoplayManager;
    public Button? continueButton;

    public event EventHandler? Destroying;

    public event EventHandler? ContinueClicked;

    /// <summary>
    /// The lambda reads the event at click time, so the presenter may subscribe after Awake has
    /// run.
    /// </summary>
    protected override void Awake() => continueButton?.OnClick.AddListener(() => ContinueClicked?.Invoke(this, EventArgs.Empty));

    public void UpdateUI(Sprite? profileSprite, string nickName)
    {
        tweenAutoplayManager?.Play();
        if (profileSprite is not null && informationSection?.Image is { } image)
            image.Sprite = profileSprite;
        informationSection?.SetText(InvitationTexts.Body("InviteFriendRewardWindowBody", nickName));
    }

    public void Close() => windowBase?.Close();

    protected override void OnDestroy()
    {
        // Copied first because both events are emptied before the handlers run; no click can reach
        // the presenter from then on.
        var destroying = Destroying;
        Destroying = null;
        ContinueClicked = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }
}
