/*
 * Builds the daily and weekly window, the window that sends the player to claim Vales, and the
 * smaller templates they use for the mission slot, the tickets and the reward rows. Each template
 * holds a function that creates the objects, sizes them and assigns them to the public fields of
 * their views and controllers, which do the work afterwards. Ticket row and mission slot share one
 * lazily made DailyTicketsFactory, so they draw from the same prefabs and sprites. Layout stacks
 * and lines place most pieces, so sizes inside a block have to add up to what the block can hold.
 */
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

    /// <summary>
    /// Lists only the full windows; the slot, ticket and reward row are reached through the fields
    /// and factories that use them.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [Window, GoClaimVales];

    /// <summary>
    /// Lazy, so the icons are rendered on first use of Factory and then reused, not when the class
    /// is first touched.
    /// </summary>
    private static readonly Lazy<DailyTicketsFactory> _factory = new(() => new DailyTicketsFactory
    {
        _coinbertTicketPrefab = Ticket(vales: false),
        _valesTicketPrefab = Ticket(vales: true),
        _coinbertTickets = Pictures("tabler/coin", Palette.SoftCurrency),
        _valesTickets = Pictures("tabler/star-filled", Palette.HardCurrency),
    });

    public static DailyTicketsFactory Factory => _factory.Value;

    /// <summary>
    /// The function reads RewardRow and Slot, which are initialised further down the class, so it
    /// must not run before the static initialisers have finished or both would still be null.
    /// </summary>
    public static WindowTemplate Window { get; } = WindowTemplate.Create("DailyWeeklyWindow", parent =>
    {
        var window = WindowLayout.Root<DailyWeeklyWindow>(parent, "DailyWeeklyWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(1000f, 1700f));
        window.animationRoot = panel;
        // The rows stack from the top in three sections: the heading, the tickets with their rewards, the day's
        // mission with the week's goal. Each row keeps its own height, so a taller one pushes the rest down.
        Stack(panel.GameObject, 10f, new RectOffset(0, 0, 35, 0));
        // Taken out of the layout so that the stack does not treat the button as another row and
        // push the title down.
        OutOfLayout(WindowLayout.CloseButton(panel));
        InfoCornerButton.Add(panel, UI.InfoButtonWindows.InfoType.DAILYWEEKLY);
        WindowLayout.LocalizedLabel(panel, "Title", "daily_weekly_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        var view = window.GameObject.AddComponent<DailyWeeklyWindowView>();
        // Window and view refer to each other and sit on the same object, as do the two
        // controllers added below.
        window._view = view;
        view._windowBase = window;

        // The row keeps its room when the week is over and the countdown hides, so the tickets stay where they are.
        var countdownRow = new GameObject("CountdownRow", panel);
        countdownRow.Transform.SizeDelta = new Vector2(700f, 70f);
        var (countdown, time) = Countdown(countdownRow.Transform, "Countdown", "daily_weekly_ends_in", new Vector2(700f, 70f), 300f, 38f);
        view._resetTxt = time;
        // Only the inner line is given to the view to hide; the outer row stays active and holds
        // the 70 units of height.
        view._countDownGO = countdown;

        var tickets = view.GameObject.AddComponent<DailyTicketsController>();
        view._ticketsController = tickets;
        tickets._factory = Factory;
        var ticketsBlock = FittedStack(panel, "TicketsBlock", 940f, 10f, new RectOffset(0, 0, 15, 0)).Transform;
        var controller = SnapCarousel(ticketsBlock, "Tickets", Vector2.Zero, new Vector2(940f, 240f), 20f, [0, 15, 10, 10], [0, 15, 20, 30]);
        // The carousel's own transform is the parent for the tickets, so the controller that moves
        // them also contains them.
        tickets._ticketContainer = controller.Transform;
        tickets._ticketDisplayController = controller;

        // The rewards of the chosen ticket sit right under their caption.
        var rewardsBlock = FittedStack(ticketsBlock, "RewardsBlock", 940f).Transform;
        WindowLayout.LocalizedLabel(rewardsBlock, "RewardsCaption", "daily_weekly_ticket_rewards", UiStyles.Caption, Vector2.Zero, new Vector2(800f, 50f));
        var rewards = new GameObject("TicketRewards", rewardsBlock);
        rewards.Transform.SizeDelta = new Vector2(940f, 160f);
        // SetTicketRewards creates its rows under this component's transform, so it has to sit on
        // the rewards object. That object has the same 940 by 160 size as a RewardRow.
        tickets.slideAnimationController = rewards.AddComponent<SlideAnimationController>();
        tickets._rewardContainerPrefab = RewardRow;

        var missions = view.GameObject.AddComponent<DailyMissionController>();
        view._dailyMissionController = missions;
        missions._factory = Factory;
        missions._missionSlotPrefab = Slot;
        var missionBlock = FittedStack(panel, "MissionBlock", 900f, 70f, new RectOffset(0, 0, 60, 0)).Transform;
        var slotHolder = new GameObject("MissionSlot", missionBlock);
        // Same size as the Slot template, so the two change together. With 60 of padding above, a
        // gap of 70 and one banner of 200, the block comes to 810 in height.
        slotHolder.Transform.SizeDelta = new Vector2(900f, 480f);
        missions._missionContainer = slotHolder.Transform;

        // The week's goal: locked until it is reached, then a claim button; only one of the two shows.
        var off = GoalBanner(missionBlock, "GoalOff", new Color(0.93f, 0.9f, 0.82f, 1f), 10f);
        WindowLayout.Icon(off.Transform, "tabler/lock", 60f, Palette.Muted);
        WindowLayout.LocalizedLabel(off.Transform, "Text", "daily_weekly_goal_locked", UiStyles.Body, Vector2.Zero, new Vector2(760f, 180f));
        view._claimContainerOff = off.GameObject;
        // Text 520, gap 50 and button 300 make 870 of 900, so a wider button needs a narrower
        // text.
        var on = GoalBanner(missionBlock, "GoalOn", new Color(1f, 0.93f, 0.7f, 1f), 50f);
        WindowLayout.LocalizedLabel(on.Transform, "Text", "daily_weekly_goal_reached", UiStyles.Body, Vector2.Zero, new Vector2(520f, 180f));
        (view.claimButton, view.claimButtonText) = LabelledButton(on.Transform, "ClaimButton", new Vector2(300f, 120f));
        view._claimContainerOn = on.GameObject;
        // The window starts with the locked banner showing; both banners active at once would
        // stack and make the block taller.
        on.GameObject.SetActive(false);
        return window;
    });

    public static Template<DailyMissionSlot> Slot { get; } = new("DailyMissionSlot", parent =>
    {
        var go = new GameObject("DailyMissionSlot", parent);
        go.Transform.SizeDelta = new Vector2(900f, 480f);
        var slot = go.AddComponent<DailyMissionSlot>();
        slot.backgroundImage = go.AddComponent<Image>();
        slot.backgroundImage.CornerRadius = 40f;
        // The whole card is the button, with its background as the graphic that takes the press.
        slot.button = go.AddComponent<Button>();
        slot.button.TargetGraphic = slot.backgroundImage;
        slot.bgColors = [Color.white, new Color(1f, 0.95f, 0.75f, 1f), new Color(0.85f, 0.93f, 0.86f, 1f), new Color(0.88f, 0.88f, 0.9f, 1f)];
        slot.labelColors = [Palette.Primary, Palette.AccentGold, Palette.SoftCurrency, Palette.Muted];
        slot.stateTextKeys = ["daily_mission_slot_title_progress", "daily_mission_slot_title_claimable", "daily_mission_slot_title_claimed", "",
            "daily_mission_slot_title_skipped"];

        // The state's label on top, the ticket and the mission's details side by side under it.
        Stack(go, 25f, new RectOffset(0, 0, 10, 0));
        // Padding 10, label 80, gap 25 and body 275 use 390 of the slot's 480 height.
        var labelGo = new GameObject("InfoLabel", go.Transform);
        WindowLayout.Place(labelGo.Transform, Vector2.Zero, new Vector2(620f, 80f));
        slot.infoLabel = labelGo.AddComponent<Image>();
        slot.infoLabel.CornerRadius = 40f;
        slot.labelSprites = [null, null];
        slot.title = WindowLayout.Label(labelGo.Transform, "Title", "", new TextStyle(38f, true, Palette.TextLight), Vector2.Zero, new Vector2(580f, 70f));

        // Holder 160, gap 40 and details 620 make 820 of the line's 900 width.
        var body = Line(go.Transform, "Body", new Vector2(900f, 275f), 40f).Transform;
        // The ticket's holder keeps it where it stood: a little above the details' middle.
        var holder = new GameObject("TicketHolder", body);
        holder.Transform.SizeDelta = new Vector2(TicketSize.X + 10f, 235f);
        Stack(holder);
        // The Coinbert template serves for the goal's mission too, since GetSlotTickets supplies
        // the sprites that set it apart. isValesTicket stays false, so this ticket does not raise
        // Claimable.
        var ticket = Ticket(vales: false).Instantiate(holder.Transform);
        // Keeps presses for the slot's own button behind the ticket. The ticket turns its button
        // interactable again when in progress or claimable, so the raycast setting on the next
        // line is what lasts.
        ticket.GetComponent<Button>()!.Interactable = false;
        ticket.GetComponent<Button>()!.TargetGraphic!.RaycastTarget = false;
        slot._ticket = ticket;
        // The same Image that the ticket draws its state on, so a change through either reference
        // shows in both.
        slot.ticketIcon = ticket._mainImage;

        // The mission's words over its progress, beside the ticket.
        var details = new GameObject("Details", body);
        WindowLayout.Place(details.Transform, Vector2.Zero, new Vector2(620f, 275f));
        // Description 130, gap 25 and progress 120 fill the 275 height exactly; a taller piece
        // needs a taller Details and Body.
        Stack(details, 25f);
        slot.description = WindowLayout.Label(details.Transform, "Description", "", UiStyles.Body, Vector2.Zero, new Vector2(620f, 130f),
            HorizontalTextAlignment.Left);

        // Bar 440, gap 20 and text 140 make 600 of the line's 620 width.
        var progressive = Line(details.Transform, "Progress", new Vector2(620f, 120f), 20f).GameObject;
        slot.slider = MissionsTemplates.Bar(progressive.Transform, Vector2.Zero, new Vector2(440f, 40f));
        slot.progressText = WindowLayout.Label(progressive.Transform, "ProgressText", "", new TextStyle(36f, true, Palette.TextDark), Vector2.Zero,
            new Vector2(140f, 60f));
        slot.progressive = progressive;

        // Shown in the progress's place until the mission opens.
        var (incoming, unlocksIn) = Countdown(details.Transform, "Incoming", "daily_mission_unlocks_in", new Vector2(620f, 120f), 260f, 36f);
        // The countdown has the progress line's size, 620 by 120, so swapping one for the other
        // does not shift the description. Only one of them should be active, and the progress is
        // the one that starts so.
        slot.unlocksInText = unlocksIn;
        slot.incomingBlock = incoming;
        incoming.SetActive(false);
        return slot;
    });

    /// <summary>
    /// Each call makes a new template. The name, the face colour and isValesTicket depend on the
    /// argument; the pictures arrive later, through CreateTicket or SetStateSprites.
    /// </summary>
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
        // Connected for each ticket, but OnTicketClicked ignores presses unless the ticket is
        // claimable.
        button.OnClick.AddListener(ticket.OnTicketClicked);

        var selected = new GameObject("Selected", go.Transform);
        selected.Transform.Stretch();
        // The ring reaches 6 units past each edge: 162 by 202 around a ticket of 150 by 190.
        // OnTicketFocus shows it.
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
        // The picture spans -30 to 70 around the ticket's middle and the number below spans -87 to
        // -37, which leaves 7 units between them.
        WindowLayout.Place(main.Transform, new Vector2(0f, 20f), new Vector2(100f));
        ticket._mainImage = main.AddComponent<Image>();
        ticket._mainImage.PreserveAspect = true;
        ticket._mainImage.RaycastTarget = false;
        ticket._indexText = WindowLayout.Label(go.Transform, "Index", "", new TextStyle(34f, true, Palette.TextDark), new Vector2(0f, -62f),
            new Vector2(120f, 50f));
        // Replaces the component's white and grey defaults; OnStateChanged uses these for the
        // number, the muted one when locked.
        ticket.enabledColor = Palette.TextDark;
        ticket.disabledColor = Palette.Muted;
        // Reaches 74 across and 94 up, just inside the ticket's half size of 75 by 95.
        // OnStateChanged turns it on for a claimable ticket.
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
        // With control and expansion off, the reward items keep their own sizes and sit centred,
        // 16 apart.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var view = go.AddComponent<RewardControllerView>();
        // SetTicketRewards parents the items here, directly under the layout group, which is what
        // lines them up.
        view.defaultParent = go.Transform;
        return view;
    });

    public static WindowTemplate GoClaimVales { get; } = WindowTemplate.Create("GoClaimValesWindow", parent =>
    {
        var window = WindowLayout.Root<GoClaimValesWindow>(parent, "GoClaimValesWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(820f, 700f));
        window.animationRoot = panel;
        Stack(panel.GameObject, 15f, new RectOffset(0, 0, 75, 0));
        OutOfLayout(WindowLayout.CloseButton(panel));
        // Half of the panel's 700 height, so the icon sits across the top edge; a panel of another
        // height needs another value. Out of the layout, it takes no room in the stack.
        OutOfLayout(WindowLayout.HeaderIcon(panel, "tabler/star-filled", Palette.HardCurrency, new Vector2(0f, 350f)).Transform);
        var view = window.GameObject.AddComponent<GoClaimValesWindowView>();
        window.view = view;
        WindowLayout.LocalizedLabel(panel, "Title", "vales_claim_button", UiStyles.Title, Vector2.Zero, new Vector2(720f, 90f));
        view.bodyText = WindowLayout.Label(panel, "Body", "", UiStyles.Body, Vector2.Zero, new Vector2(720f, 280f));
        // The button stands a little apart from the words above it.
        var actions = FittedStack(panel, "Actions", 720f, padding: new RectOffset(0, 0, 30, 0)).Transform;
        view.valesClaimButton = WindowLayout.LocalizedButton(actions, "GoButton", "vales_claim_go_button", Vector2.Zero, new Vector2(460f, 130f));
        return window;
    });

    private static void Fixed(GameObject go, float width, float height)
    {
        // Gives the line's layout a set width and height to use, in place of one measured from the
        // content.
        var size = go.AddComponent<LayoutElement>();
        size.PreferredWidth = width;
        size.PreferredHeight = height;
    }

    /// <summary>
    /// A clock, a caption as wide as its words and a time of one width, so a longer language pushes the time along
    /// rather than under the caption, and the line stands still while the seconds tick.
    /// </summary>
    private static (GameObject Line, Text Time) Countdown(Transform parent, string name, string captionKey, Vector2 size, float timeWidth, float timeSize)
    {
        // In the window's 700 width, the clock's 50, two gaps of 12 and the time's 300 leave 326
        // for the caption; in the slot's 620, with a time of 260, they leave 286.
        var line = FittedLine(parent, name, size, 12f);
        Fixed(WindowLayout.Icon(line.Transform, "tabler/clock", 50f, Palette.Muted).GameObject, 50f, 50f);
        // The zero size leaves the width to the layout, and without wrapping the caption is
        // measured as one line of words.
        WindowLayout.LocalizedLabel(line.Transform, "Caption", captionKey, UiStyles.Caption, Vector2.Zero, Vector2.Zero).Wrap = false;
        var time = WindowLayout.Label(line.Transform, "Time", "", new TextStyle(timeSize, true, Palette.TextDark), Vector2.Zero, Vector2.Zero);
        Fixed(time.GameObject, timeWidth, 60f);
        // The line is returned for showing or hiding the whole countdown, the text for writing the
        // time.
        return (line.GameObject, time);
    }

    // A rounded banner whose pieces sit side by side across it.
    private static HorizontalLayoutGroup GoalBanner(Transform parent, string name, Color color, float spacing)
    {
        var banner = Line(parent, name, new Vector2(900f, 200f), spacing);
        var face = banner.GameObject.AddComponent<Image>();
        face.CornerRadius = 30f;
        face.Color = color;
        return banner;
    }

    // Five pictures by ticket state: in progress, claimable, claimed, locked, disabled.
    private static Sprite?[] Pictures(string icon, Color color) =>
    [
        Picture(icon, color), Picture(icon, Palette.AccentGold), Picture("tabler/check", Palette.SoftCurrency), Picture("tabler/lock", Palette.Muted),
        Picture("tabler/minus", Palette.Muted),
    ];

    /// <summary>
    /// An icon the library cannot supply gives null, and the ticket then keeps the picture it had.
    /// </summary>
    private static Sprite? Picture(string icon, Color color) => IconLibrary.Shared.TryGetSprite(icon, 150, color, out var sprite) ? sprite : null;
}
