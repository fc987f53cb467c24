/*
 * Builds the two invite windows in code. Both get the same dialog from Content, and each template
 * then puts the returned parts where its window reads them: on the older window itself, or on a
 * view component added to the newer one. The newer window also gets a corner button that leads to
 * the older one.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops.Invites;

public static class InviteWindowTemplates
{
    private const float Width = 820f;

    /// <summary>The older emergent: the same link and copy button, over <see cref="UI.FreeGold.InviteAFriend.InviteAFriendEmergentView"/>.</summary>
    public static WindowTemplate InviteAFriendEmergent { get; } = WindowTemplate.Create("InviteAFriendEmergent", parent =>
    {
        var window = WindowLayout.Root<UI.FreeGold.InviteAFriend.InviteAFriendEmergentView>(parent, "InviteAFriendEmergent", dim: true);
        (window.linkText, window.inviteButton, window.invitedNotice, _) = Content(window);
        window.inviteButton.OnClick.AddListener(window.Invite);
        return window;
    });

    /// <summary>
    /// Has to follow InviteAFriendEmergent, since static initialisers run from top to bottom and
    /// this one reads its value.
    /// </summary>
    public static WindowAsset InviteAFriendEmergentAsset { get; } = new(WindowType.EMERGENT, InviteAFriendEmergent);

    public static WindowTemplate InviteFriend { get; } = WindowTemplate.Create("InviteFriendWindow", parent =>
    {
        var window = WindowLayout.Root<InviteFriendWindow>(parent, "InviteFriendWindow", dim: true);
        // Open reads window.view to attach the presenter, so the component is stored there as the
        // window is built.
        var view = window.view = window.GameObject.AddComponent<InviteFriendView>();
        (view.linkText, view.inviteButton, view.invitedNotice, var panel) = Content(window);
        ClassicViewButton.AddToCorner(panel, window, () => InviteAFriendEmergentAsset);
        return window;
    });

    private static (Text Link, Button Copy, GameObject Notice, RectTransform Panel) Content(WindowBase window)
    {
        var panel = FittedDialog(window, Width, "tabler/share", Palette.Primary, "invite_friend_title", Width - 200f);
        var body = WindowLayout.LocalizedLabel(panel, "Body", "invite_friend_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 100f, 130f));
        body.Wrap = true;
        var link = WindowLayout.Label(panel, "Link", "", new TextStyle(28f, true, Palette.Primary), Vector2.Zero, new Vector2(Width - 100f, 90f));
        link.Wrap = true;
        var copy = WindowLayout.LocalizedButton(panel, "CopyButton", "btn_copy_link", Vector2.Zero, new Vector2(420f, 120f));
        var notice = WindowLayout.LocalizedLabel(panel, "Copied", "invite_link_copied", new TextStyle(30f, true, Palette.SoftCurrency), Vector2.Zero, new Vector2(Width - 100f, 60f));
        // Starts hidden, because it may appear only once an invite has gone through.
        notice.GameObject.SetActive(false);
        return (link, copy, notice.GameObject, panel);
    }
}
