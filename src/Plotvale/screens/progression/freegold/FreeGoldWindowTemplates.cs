/*
 * Builds the free-gold window in code: a dialog with a text, five reward rows and an invite row.
 * Row creates what the reward buttons share and hands the view its colours and icons for both the
 * normal and the collected look. The window's builder then adds what a single button needs, such
 * as the stars or the window to open from. Choosing between the two looks is left to the views, so
 * a new look is set here and applied there.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.UI.FreeGold.RewardButtons;
using Plotvale.Scripts.UI.FreeGold.RewardButtons.Connect;
using Plotvale.Scripts.UI.FreeGold.RewardButtons.Discord;
using Plotvale.Scripts.UI.FreeGold.RewardButtons.Facebook;
using Plotvale.Scripts.UI.FreeGold.RewardButtons.RateUs;
using Plotvale.Scripts.UI.FreeGold.RewardButtons.Telegram;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.FreeGold;

public static class FreeGoldWindowTemplates
{
    private const float Width = 860f;
    /// <summary>
    /// Rows are 820 by 130. Offsets below are measured from the row's middle, so its edges lie at
    /// -410 and 410.
    /// </summary>
    private static readonly Vector2 RowSize = new(Width - 40f, 130f);

    /// <summary>
    /// Static initialisers run from top to bottom, so RowSize has its value before this template is
    /// created.
    /// </summary>
    public static WindowTemplate Window { get; } = WindowTemplate.Create("FreeGoldWindow", parent =>
    {
        var window = WindowLayout.Root<FreeGoldWindow>(parent, "FreeGoldWindow", dim: true);
        var panel = FittedDialog(window, Width + 80f, "tabler/gift", Palette.HardCurrency, "free_gold_title", Width - 160f);
        window.animationRoot = panel;
        var text = WindowLayout.LocalizedLabel(panel, "Text", "free_gold_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 60f, 110f));
        text.Wrap = true;
        Row<RewardedDiscordButtonView>(panel, "Discord", "tabler/users", "free_gold_discord");
        Row<RewardedTelegramButtonView>(panel, "Telegram", "tabler/share", "free_gold_telegram");
        var rate = Row<RewardedRateUsButtonView>(panel, "RateUs", "tabler/star", "free_gold_rate");
        rate.rateUsWindow = SettingsTemplates.Rate;
        rate.windowBase = window;
        // The stars are centred at 410 - 260 = 150 and 150 wide, so they end at 225, just before
        // the reward badge that begins at 230.
        var stars = Line(rate.Transform, "Stars", new Vector2(150f, 50f), 0f, new Vector2(RowSize.X / 2f - 260f, 0f));
        // Filled gold stars invite a rating; the muted outlines replace them once the player has
        // rated.
        rate.normalStarSprite = Icon("tabler/star-filled", Palette.AccentGold);
        rate.collectedStarSprite = Icon("tabler/star", Palette.Muted);
        rate.starImage1 = Picture(stars.Transform, "Star1", Vector2.Zero, new Vector2(46f));
        rate.starImage2 = Picture(stars.Transform, "Star2", Vector2.Zero, new Vector2(46f));
        rate.starImage3 = Picture(stars.Transform, "Star3", Vector2.Zero, new Vector2(46f));
        // The empty reward text hides the badge. The view opens the login window from windowBase,
        // as the connect row below does.
        var facebook = Row<RewardedFacebookButtonView>(panel, "Facebook", "tabler/user", "free_gold_facebook", "");
        facebook.windowBase = window;
        var connect = Row<ConnectButtonView>(panel, "Connect", "tabler/world", "free_gold_connect", "");
        connect.windowBase = window;
        InviteRow(panel, window);
        return window;
    });

    /// <summary>
    /// The reward is display text: the buttons' requests carry no amount, so changing it here does
    /// not change what the backend grants.
    /// </summary>
    private static T Row<T>(Transform parent, string name, string icon, string captionKey, string reward = "+50") where T : RewardButtonView, new()
    {
        var go = new GameObject(name + "Button", parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, RowSize);
        var background = go.AddComponent<Image>();
        background.CornerRadius = 30f;
        // The button goes on before the view, so it is already there if the view looks for it as
        // soon as it is added.
        go.AddComponent<Button>();
        var view = go.AddComponent<T>();
        view.backgroundImage = background;
        view.normalBackgroundColor = Palette.Primary;
        view.collectedBackgroundColor = Palette.Muted;
        WindowLayout.Icon(go.Transform, icon, 70f, Palette.TextLight, new Vector2(-RowSize.X / 2f + 70f, 0f));
        // The caption is 400 wide around -70, from -270 to 130, which leaves room for the icon on
        // the left and the badge on the right.
        var caption = OneLine(WindowLayout.LocalizedLabel(go.Transform, "Caption", captionKey, new TextStyle(38f, true, Palette.TextLight),
            new Vector2(-70f, 0f), new Vector2(RowSize.X - 420f, 80f)));
        caption.Alignment = HorizontalTextAlignment.Left;
        var badge = new GameObject("Reward", go.Transform);
        // Centred at 310 and 160 wide, the badge runs from 230 to 390 and keeps 20 to the row's
        // edge.
        WindowLayout.Place(badge.Transform, new Vector2(RowSize.X / 2f - 100f, 0f), new Vector2(160f, 90f));
        view.backgroundRewardImage = badge.AddComponent<Image>();
        view.backgroundRewardImage.CornerRadius = 45f;
        view.normalBackgroundRewardColor = Palette.TextLight;
        view.collectedBackgroundRewardColor = Palette.PanelBorder;
        // The gem before its amount, side by side on the badge.
        var figure = Line(badge.Transform, "Figure", new Vector2(140f, 70f), 0f).Transform;
        view.rewardIconImage = Picture(figure, "Icon", Vector2.Zero, new Vector2(50f));
        // Either icon may be null when the library lacks it; the view then leaves the current
        // picture alone.
        view.normalRewardIcon = Icon("tabler/diamond", Palette.HardCurrency);
        view.collectedRewardIcon = Icon("tabler/check", Palette.SoftCurrency);
        view.rewardText = WindowLayout.Label(figure, "RewardText", reward, new TextStyle(36f, true, Palette.HardCurrency), Vector2.Zero, new Vector2(90f, 70f));
        // A button the backend pays nothing for shows no badge.
        badge.SetActive(reward.Length > 0);
        view.gradient1 = Palette.HardCurrency;
        view.gradient2 = Palette.PrimaryDark;
        view.collectedRewardTextColor = Palette.Muted;
        return view;
    }

    // Inviting pays nothing here: the backend records the friend who joins, and the player hears of it.
    private static void InviteRow(Transform parent, WindowBase window)
    {
        // Made by hand instead of through Row, because Row needs a RewardButtonView and this
        // button has no collected look, just an opener for the invite window.
        var go = new GameObject("InviteButton", parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, RowSize);
        var background = go.AddComponent<Image>();
        background.CornerRadius = 30f;
        background.Color = Palette.Primary;
        var button = go.AddComponent<Button>();
        var opener = go.AddComponent<Shops.Invites.OpenInviteAFriend>();
        opener.button = button;
        opener.window = window;
        opener.inviteFriendWindow = Shops.Invites.InviteWindowTemplates.InviteFriend;
        WindowLayout.Icon(go.Transform, "tabler/share", 70f, Palette.TextLight, new Vector2(-RowSize.X / 2f + 70f, 0f));
        // Without a badge the caption can be 620 wide. Around 40 it starts at -270, in line with
        // the captions of the other rows.
        var caption = OneLine(WindowLayout.LocalizedLabel(go.Transform, "Caption", "free_gold_invite", new TextStyle(38f, true, Palette.TextLight),
            new Vector2(40f, 0f), new Vector2(RowSize.X - 200f, 80f)));
        caption.Alignment = HorizontalTextAlignment.Left;
    }

    /// <summary>
    /// Makes a sprite for a view to swap in later, while WindowLayout.Icon places a picture in the
    /// tree. An unknown name gives null.
    /// </summary>
    private static Sprite? Icon(string name, Color color) =>
        IconLibrary.Shared.TryGetSprite(name, 96, color, out var sprite) ? sprite : null;
}
