using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Missions.Extras;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.GoClaimVales;
using static Plotvale.Scripts.UI.Views.LayoutKit;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Windows.DailyWeekly;

/// <summary>
/// The daily and weekly window built in code: the week's countdown, the ticket row with each ticket's rewards
/// under it, the slot of the day's mission and the banner of the week's goal.
/// </summary>
public static class DailyWeeklyTemplates
{
    public static readonly Vector2 TicketSize = new(150f, 190f);

    public static IEnumerable<WindowTemplate> All() => [Window, GoClaimVales];

    private static readonly Lazy<DailyTicketsFactory> _factory = new(() => new DailyTicketsFactory
    {
        _coinbertTicketPrefab = Ticket(vales: false),
        _valesTicketPrefab = Ticket(vales: true),
        _coinbertTickets = Pictures("tabler/coin", Palette.SoftCurrency),
        _valesTickets = Pictures("tabler/star-filled", Palette.HardCurrency),
    });

    public static DailyTicketsFactory Factory => _factory.Value;

    public static WindowTemplate Window { get; } = WindowTemplate.Create("DailyWeeklyWindow", parent =>
    {
        var window = WindowLayout.Root<DailyWeeklyWindow>(parent, "DailyWeeklyWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(1000f, 1700f));
        window.animationRoot = panel;
        WindowLayout.LocalizedLabel(panel, "Title", "daily_weekly_title", UiStyles.Title, new Vector2(0f, 770f), new Vector2(760f, 90f));
        WindowLayout.CloseButton(panel);
        InfoCornerButton.Add(panel, UI.InfoButtonWindows.InfoType.DAILYWEEKLY);
        var view = window.GameObject.AddComponent<DailyWeeklyWindowView>();
        window._view = view;
        view._windowBase = window;

        // The caption takes the width its words need, so a longer language pushes the time along rather than under it;
        // the time keeps one width, so the line stands still while the seconds tick.
        var countdown = Line(panel, "Countdown", new Vector2(700f, 70f), 12f);
        countdown.Transform.AnchoredPosition = new Vector2(0f, 680f);
        countdown.ChildControlWidth = countdown.ChildControlHeight = true;
        Fixed(WindowLayout.Icon(countdown.Transform, "tabler/clock", 50f, Palette.Muted).GameObject, 50f, 50f);
        WindowLayout.LocalizedLabel(countdown.Transform, "Caption", "daily_weekly_ends_in", UiStyles.Caption, Vector2.Zero, Vector2.Zero).Wrap = false;
        view._resetTxt = WindowLayout.Label(countdown.Transform, "Time", "", new TextStyle(38f, true, Palette.TextDark), Vector2.Zero, Vector2.Zero);
        Fixed(view._resetTxt.GameObject, 300f, 60f);
        view._countDownGO = countdown.GameObject;

        var tickets = view.GameObject.AddComponent<DailyTicketsController>();
        view._ticketsController = tickets;
        tickets._factory = Factory;
        var controller = LayoutKit.SnapCarousel(panel, "Tickets", new Vector2(0f, 500f), new Vector2(940f, 240f), 20f, [0, 15, 10, 10], [0, 15, 20, 30]);
        tickets._ticketContainer = controller.Transform;
        tickets._ticketDisplayController = controller;

        var rewardCaption = WindowLayout.LocalizedLabel(panel, "RewardsCaption", "daily_weekly_ticket_rewards", UiStyles.Caption, new Vector2(0f, 345f),
            new Vector2(800f, 50f));
        rewardCaption.RaycastTarget = false;
        var rewards = new GameObject("TicketRewards", panel);
        WindowLayout.Place(rewards.Transform, new Vector2(0f, 240f), new Vector2(940f, 160f));
        tickets.slideAnimationController = rewards.AddComponent<SlideAnimationController>();
        tickets._rewardContainerPrefab = RewardRow;

        var missions = view.GameObject.AddComponent<DailyMissionController>();
        view._dailyMissionController = missions;
        missions._factory = Factory;
        missions._missionSlotPrefab = Slot;
        var slotHolder = new GameObject("MissionSlot", panel);
        WindowLayout.Place(slotHolder.Transform, new Vector2(0f, -150f), new Vector2(900f, 480f));
        missions._missionContainer = slotHolder.Transform;

        var off = new GameObject("GoalOff", panel);
        WindowLayout.Place(off.Transform, new Vector2(0f, -560f), new Vector2(900f, 200f));
        var offFace = off.AddComponent<Image>();
        offFace.CornerRadius = 30f;
        offFace.Color = new Color(0.93f, 0.9f, 0.82f, 1f);
        WindowLayout.Icon(off.Transform, "tabler/lock", 60f, Palette.Muted, new Vector2(-380f, 0f));
        WindowLayout.LocalizedLabel(off.Transform, "Text", "daily_weekly_goal_locked", UiStyles.Body, new Vector2(40f, 0f), new Vector2(760f, 180f));
        view._claimContainerOff = off;
        var on = new GameObject("GoalOn", panel);
        WindowLayout.Place(on.Transform, new Vector2(0f, -560f), new Vector2(900f, 200f));
        var onFace = on.AddComponent<Image>();
        onFace.CornerRadius = 30f;
        onFace.Color = new Color(1f, 0.93f, 0.7f, 1f);
        WindowLayout.LocalizedLabel(on.Transform, "Text", "daily_weekly_goal_reached", UiStyles.Body, new Vector2(-170f, 0f), new Vector2(520f, 180f));
        var claim = WindowLayout.TextButton(on.Transform, "ClaimButton", "", new Vector2(290f, 0f), new Vector2(300f, 120f));
        view.claimButton = claim;
        view.claimButtonText = claim.Transform.Find("Label")!.GameObject.GetComponent<Text>();
        view._claimContainerOn = on;
        on.SetActive(false);
        return window;
    });

    public static Template<DailyMissionSlot> Slot { get; } = new("DailyMissionSlot", parent =>
    {
        var go = new GameObject("DailyMissionSlot", parent);
        go.Transform.SizeDelta = new Vector2(900f, 480f);
        var slot = go.AddComponent<DailyMissionSlot>();
        slot.backgroundImage = go.AddComponent<Image>();
        slot.backgroundImage.CornerRadius = 40f;
        slot.button = go.AddComponent<Button>();
        slot.button.TargetGraphic = slot.backgroundImage;
        slot.bgColors = [Color.white, new Color(1f, 0.95f, 0.75f, 1f), new Color(0.85f, 0.93f, 0.86f, 1f), new Color(0.88f, 0.88f, 0.9f, 1f)];
        slot.labelColors = [Palette.Primary, Palette.AccentGold, Palette.SoftCurrency, Palette.Muted];
        slot.stateTextKeys = ["daily_mission_slot_title_progress", "daily_mission_slot_title_claimable", "daily_mission_slot_title_claimed", "",
            "daily_mission_slot_title_skipped"];

        var labelGo = new GameObject("InfoLabel", go.Transform);
        WindowLayout.Place(labelGo.Transform, new Vector2(0f, 190f), new Vector2(620f, 80f));
        slot.infoLabel = labelGo.AddComponent<Image>();
        slot.infoLabel.CornerRadius = 40f;
        slot.labelSprites = [null, null];
        slot.title = WindowLayout.Label(labelGo.Transform, "Title", "", new TextStyle(38f, true, Palette.TextLight), Vector2.Zero, new Vector2(580f, 70f));

        var ticket = Ticket(vales: false).Instantiate(go.Transform);
        ticket.Transform.AnchoredPosition = new Vector2(-330f, 10f);
        ticket.GetComponent<Button>()!.Interactable = false;
        ticket.GetComponent<Button>()!.TargetGraphic!.RaycastTarget = false;
        slot._ticket = ticket;
        slot.ticketIcon = ticket._mainImage;

        slot.description = WindowLayout.Label(go.Transform, "Description", "", UiStyles.Body, new Vector2(100f, 60f), new Vector2(620f, 130f),
            HorizontalTextAlignment.Left);

        var progressive = new GameObject("Progress", go.Transform);
        WindowLayout.Place(progressive.Transform, new Vector2(100f, -90f), new Vector2(620f, 120f));
        slot.slider = MissionsTemplates.Bar(progressive.Transform, new Vector2(-80f, 0f), new Vector2(440f, 40f));
        slot.progressText = WindowLayout.Label(progressive.Transform, "ProgressText", "", new TextStyle(36f, true, Palette.TextDark), new Vector2(230f, 0f),
            new Vector2(140f, 60f));
        slot.progressive = progressive;

        var incoming = new GameObject("Incoming", go.Transform);
        WindowLayout.Place(incoming.Transform, new Vector2(100f, -90f), new Vector2(620f, 120f));
        WindowLayout.Icon(incoming.Transform, "tabler/clock", 50f, Palette.Muted, new Vector2(-270f, 0f));
        WindowLayout.LocalizedLabel(incoming.Transform, "Caption", "daily_mission_unlocks_in", UiStyles.Caption, new Vector2(-100f, 0f), new Vector2(260f, 60f));
        slot.unlocksInText = WindowLayout.Label(incoming.Transform, "UnlocksIn", "", new TextStyle(36f, true, Palette.TextDark), new Vector2(160f, 0f),
            new Vector2(260f, 60f));
        slot.incomingBlock = incoming;
        incoming.SetActive(false);
        return slot;
    });

    public static Template<DailyWeeklyTicket> Ticket(bool vales) => new(vales ? "ValesTicket" : "CoinbertTicket", parent =>
    {
        var go = new GameObject(vales ? "ValesTicket" : "CoinbertTicket", parent);
        go.Transform.SizeDelta = TicketSize;
        var face = go.AddComponent<Image>();
        face.CornerRadius = 26f;
        face.Color = vales ? new Color(0.95f, 0.9f, 1f, 1f) : Color.white;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        var ticket = go.AddComponent<DailyWeeklyTicket>();
        ticket.isValesTicket = vales;
        button.OnClick.AddListener(ticket.OnTicketClicked);

        var selected = new GameObject("Selected", go.Transform);
        selected.Transform.Stretch();
        selected.Transform.OffsetMin = new Vector2(-6f, -6f);
        selected.Transform.OffsetMax = new Vector2(6f, 6f);
        var ring = selected.AddComponent<Image>();
        ring.CornerRadius = 30f;
        ring.Color = new Color(1f, 0.78f, 0.24f, 0.55f);
        ring.RaycastTarget = false;
        selected.Transform.SetAsFirstSibling();
        selected.SetActive(false);
        ticket._selected = selected;

        var main = new GameObject("Picture", go.Transform);
        WindowLayout.Place(main.Transform, new Vector2(0f, 20f), new Vector2(100f));
        ticket._mainImage = main.AddComponent<Image>();
        ticket._mainImage.PreserveAspect = true;
        ticket._mainImage.RaycastTarget = false;
        ticket._indexText = WindowLayout.Label(go.Transform, "Index", "", new TextStyle(34f, true, Palette.TextDark), new Vector2(0f, -62f),
            new Vector2(120f, 50f));
        ticket.enabledColor = Palette.TextDark;
        ticket.disabledColor = Palette.Muted;
        var sparkle = WindowLayout.Icon(go.Transform, "tabler/star-filled", 44f, Palette.AccentGold, new Vector2(52f, 72f)).GameObject;
        sparkle.SetActive(false);
        ticket._particles = sparkle;
        return ticket;
    });

    public static Template<RewardControllerView> RewardRow { get; } = new("TicketRewardRow", parent =>
    {
        var go = new GameObject("TicketRewardRow", parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(940f, 160f));
        go.AddComponent<CanvasGroup>();
        var row = go.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var view = go.AddComponent<RewardControllerView>();
        view.defaultParent = go.Transform;
        return view;
    });

    public static WindowTemplate GoClaimVales { get; } = WindowTemplate.Create("GoClaimValesWindow", parent =>
    {
        var window = WindowLayout.Root<GoClaimValesWindow>(parent, "GoClaimValesWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(820f, 700f));
        window.animationRoot = panel;
        WindowLayout.CloseButton(panel);
        WindowLayout.HeaderIcon(panel, "tabler/star-filled", Palette.HardCurrency, new Vector2(0f, 350f));
        var view = window.GameObject.AddComponent<GoClaimValesWindowView>();
        window.view = view;
        WindowLayout.LocalizedLabel(panel, "Title", "vales_claim_button", UiStyles.Title, new Vector2(0f, 230f), new Vector2(720f, 90f));
        view.bodyText = WindowLayout.Label(panel, "Body", "", UiStyles.Body, new Vector2(0f, 30f), new Vector2(720f, 280f));
        view.valesClaimButton = WindowLayout.LocalizedButton(panel, "GoButton", "vales_claim_go_button", new Vector2(0f, -220f), new Vector2(460f, 130f));
        return window;
    });

    private static void Fixed(GameObject go, float width, float height)
    {
        var size = go.AddComponent<LayoutElement>();
        size.PreferredWidth = width;
        size.PreferredHeight = height;
    }

    // Five pictures by ticket state: in progress, claimable, claimed, locked, disabled.
    private static Sprite?[] Pictures(string icon, Color color) =>
    [
        Picture(icon, color), Picture(icon, Palette.AccentGold), Picture("tabler/check", Palette.SoftCurrency), Picture("tabler/lock", Palette.Muted),
        Picture("tabler/minus", Palette.Muted),
    ];

    private static Sprite? Picture(string icon, Color color) => IconLibrary.Shared.TryGetSprite(icon, 150, color, out var sprite) ? sprite : null;
}
