/*
 * Builds the windows for invitation rewards and the referral welcome in code. Each template lays
 * out a dialog, adds the view component and fills the fields that the view later reads; names and
 * pictures arrive only when a presenter is opened on the window. The two older reward windows
 * share OlderReward, and the picture and body text come from the same helpers in all of them.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Windows.InviteFriendReward;

/// <summary>The invitation-reward, single notice and referral welcome windows.</summary>
public static class InvitationWindowTemplates
{
    /// <summary>
    /// Inner widths derive from this, so they follow a change: the title gets 820 - 200 = 620, the
    /// body text 720 and the level row 700.
    /// </summary>
    private const float Width = 820f;

    /// <summary>The older walk through the friends who joined, opened with its presenter.</summary>
    public static WindowAsset InviteRewardMultiple { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("InviteAFriendRewardWindow", parent =>
        OlderReward<InviteAFriendRewardPriorityView>(parent, "InviteAFriendRewardWindow", out _)));

    public static WindowTemplate InviteFriendReward { get; } = WindowTemplate.Create("InviteFriendRewardWindow", parent =>
    {
        var window = WindowLayout.Root<InviteFriendRewardWindow>(parent, "InviteFriendRewardWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/gift", Palette.HardCurrency, "startflow_invitations_title", Width - 200f);
        window.animationRoot = panel;
        // The view sits on the window's own object and is stored in window.view, which Open needs
        // in order to hand it to the presenter.
        var view = window.view = window.GameObject.AddComponent<InviteFriendRewardWindowView>();
        view.windowBase = window;
        view.informationSection = FriendSection(panel);
        // The animation targets the friend's picture, so the section has to be built first;
        // FriendSection has set Image by then, which the null-forgiving mark relies on.
        view.tweenAutoplayManager = Missions.ViewPresenters.MissionsTemplates.Pop(window.GameObject, view.informationSection.Image!.Transform);
        view.continueButton = WindowLayout.LocalizedButton(panel, "ContinueButton", "btn_continue", Vector2.Zero, new Vector2(420f, 120f));
        // The older walk reads the invitations afresh: it shows those this window has not shown yet.
        ClassicViewButton.AddToCorner(panel, window, () => InviteRewardMultiple, () => new InviteAFriendRewardPresenter(null, null));
        return window;
    });

    /// <summary>The live notice of one friend who joined.</summary>
    public static WindowTemplate InviteRewardSingle { get; } = WindowTemplate.Create("InviteAFriendRewardSingleWindow", parent =>
        OlderReward<UI.FreeGold.InviteAFriendReward.Single.InviteAFriendRewardSinglePriorityView>(parent, "InviteAFriendRewardSingleWindow", out _));

    /// <summary>
    /// Builds the layout common to both older windows. The type constraint provides the section,
    /// autoplayManager and acceptButton fields filled here, so a new view type must derive from
    /// that base.
    /// </summary>
    private static T OlderReward<T>(Transform? parent, string name, out RectTransform panel) where T : UI.FreeGold.InviteAFriendReward.InviteAFriendRewardPriorityViewBase, new()
    {
        var window = WindowLayout.Root<T>(parent, name, dim: true);
        panel = FittedDialog(window, Width, "tabler/gift", Palette.HardCurrency, "startflow_invitations_title", Width - 200f);
        window.section = FriendSection(panel);
        window.autoplayManager = Missions.ViewPresenters.MissionsTemplates.Pop(window.GameObject, window.section.Image!.Transform);
        window.acceptButton = WindowLayout.LocalizedButton(panel, "AcceptButton", "btn_continue", Vector2.Zero, new Vector2(420f, 120f));
        return window;
    }

    // The friend's picture over the words that they joined.
    private static InformationSection FriendSection(Transform panel)
    {
        var image = Avatar(panel);
        // The section is added to the body label's own object, which is why GetComponent<Text>
        // below finds that label. The picture is created first and so comes before the text in the
        // panel.
        var section = Body(panel).GameObject.AddComponent<InformationSection>();
        (section.textUI, section.image, section.extras) = (section.GameObject.GetComponent<Text>(), image, [image.GameObject]);
        return section;
    }

    public static WindowTemplate Referral { get; } = WindowTemplate.Create("ReferralWindow", parent =>
    {
        var window = WindowLayout.Root<Referral.ReferralWindow>(parent, "ReferralWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/users", Palette.Primary, "startflow_referral_title", Width - 200f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<Referral.ReferralView>();
        // The view's fields are nullable and it skips those left unset, so a forgotten assignment
        // here shows up as missing content, not as an error.
        view.profilePictureImage = Avatar(panel);
        var level = HalvesRow(panel, "Level", "referral_level", new Vector2(Width - 120f, 60f));
        view.levelText = level.Value;
        view.bodyText = Body(panel);
        var close = WindowLayout.LocalizedButton(panel, "CloseButton", "btn_continue", Vector2.Zero, new Vector2(420f, 120f));
        // This button closes the window directly, while the invitation window's button goes
        // through its view so that the presenter can move to the next friend.
        close.OnClick.AddListener(window.Close);
        return window;
    });

    private static Image Avatar(Transform parent)
    {
        var image = Picture(parent, "ProfilePicture", Vector2.Zero, new Vector2(220f), Color.white, 110f);
        // The default picture stays until a view receives a sprite that is not null.
        image.Sprite = DefaultUserPicture.Sprite;
        return image;
    }

    /// <summary>
    /// Starts empty and is filled by the view; wrapping lets a long name or translation run over
    /// several lines within the 720 width.
    /// </summary>
    private static Text Body(Transform parent)
    {
        var text = WindowLayout.Label(parent, "Body", "", UiStyles.Body, Vector2.Zero, new Vector2(Width - 100f, 130f));
        text.Wrap = true;
        return text;
    }
}
