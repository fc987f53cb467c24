using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Audio;
using Plotvale.Scripts.Missions.Extras.Button;
using Plotvale.Scripts.Missions.Extras.ExtraInformation;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.StateChangers;
using Plotvale.Scripts.UI.Views;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Missions.ViewPresenters;

public static partial class MissionsTemplates
{
    /// <summary>A scrolling column of mission rows that grows with them.</summary>
    internal static ScrollRect MissionColumn(Transform parent, Vector2 position, Vector2 size) =>
        LayoutKit.ScrollColumn(parent, "Missions", position, size, 16f, new RectOffset(30, 30, 16, 16));

    public static Template<MissionView> Row { get; } = new("MissionView", parent =>
    {
        MissionView? view = null;
        var face = Face(parent, "MissionView", [], () => view!.ClaimMission(), () => view!.HandleDetailInformationClick(), go => view = go.AddComponent<MissionView>());
        view!.claimSound = Sound(face.Row, GameSounds.Coin);
        (view.background, view.title, view.detail) = (face.Background, face.Title, face.Detail);
        (view.progressBar, view.progressText, view.rewardControllerView) = (face.ProgressBar, face.ProgressText, face.Rewards);
        view.others = [Only(face.Claim, MissionState.Claimable), Only(face.Claimed, MissionState.Claimed)];

        var locked = new GameObject("LockedByLevel", face.Main);
        locked.Transform.Stretch();
        var shade = locked.AddComponent<Image>();
        shade.CornerRadius = 30f;
        shade.Color = new Color(0.2f, 0.22f, 0.3f, 0.55f);
        // The lock and its level above the words, both over the row's right part, where the rewards and claim would be.
        LayoutKit.Stack(locked, 25f, new RectOffset(480, 0, 40, 0));
        var levelLine = LayoutKit.Line(locked.Transform, "LevelLine", new Vector2(360f, 70f), 5f).Transform;
        LayoutKit.Spacer(levelLine, 100f);
        WindowLayout.Icon(levelLine, "tabler/lock", 70f, Palette.TextLight);
        view.hqLevelRequiredText = WindowLayout.Label(levelLine, "Level", "", new TextStyle(40f, true, Palette.AccentGold), Vector2.Zero, new Vector2(80f, 60f));
        view.lockedByLevelText = WindowLayout.Label(locked.Transform, "UnlocksAt", "", new TextStyle(32f, true, Palette.TextLight), Vector2.Zero,
            new Vector2(360f, 60f));
        view.lockedByLevelContainer = locked;
        locked.SetActive(false);

        view.extraInformationContainer = face.Details;
        return view;
    });

    /// <summary>
    /// A mission row's face, shared by the missions window and the older panel: <paramref name="view"/> adds the row's
    /// own view before the parts, <paramref name="extraStates"/> are the row's own face colours beyond the common five.
    /// </summary>
    internal static MissionFace Face(Transform? parent, string name, ImageStateChanger.State[] extraStates, Action claim, Action details, Action<GameObject> view)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = new Vector2(RowWidth, RowHeight);
        var rows = go.AddComponent<VerticalLayoutGroup>();
        rows.ChildForceExpandHeight = false;
        rows.Spacing = 0f;
        view(go);

        var main = new GameObject("Main", go.Transform);
        main.Transform.SizeDelta = new Vector2(RowWidth, RowHeight);
        main.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var face = main.AddComponent<Image>();
        face.CornerRadius = 30f;
        var background = main.AddComponent<ImageStateChanger>();
        background.states =
        [
            new("None", null, Palette.Panel), new("Locked", null, new Color(0.88f, 0.88f, 0.9f, 1f)), new("InProgress", null, Color.white),
            .. extraStates,
            new("Claimable", null, new Color(1f, 0.95f, 0.75f, 1f)), new("Claimed", null, new Color(0.85f, 0.93f, 0.86f, 1f)),
        ];

        // The words over the bar on the left, the rewards over the claim on the right: each column stacks its own rows.
        var columns = LayoutKit.Line(main.Transform, "Columns", new Vector2(RowWidth, RowHeight), 25f).Transform;
        var words = LayoutKit.Room(columns, new Vector2(555f, RowHeight), "Words");
        LayoutKit.Stack(words.GameObject, 0f, new RectOffset(0, 0, 17, 0));
        var title = StateText(words, "Title", new TextStyle(38f, true, Palette.TextDark), Vector2.Zero, new Vector2(540f, 56f));
        var detail = StateText(words, "Detail", new TextStyle(30f, false, Palette.Muted), Vector2.Zero, new Vector2(540f, 50f));
        LayoutKit.Gap(words, 7f);
        var barLine = LayoutKit.Line(words, "BarLine", new Vector2(555f, 60f), 0f).Transform;
        var arrow = DetailsButton(barLine, details);
        LayoutKit.Spacer(barLine, 15f);
        var bar = Bar(barLine, Vector2.Zero, new Vector2(360f, 30f));
        var progressBar = bar.GameObject.AddComponent<ProgressBarControllerView>();
        var progressText = WindowLayout.Label(barLine, "Progress", "", new TextStyle(30f, true, Palette.TextDark), Vector2.Zero, new Vector2(120f, 40f));

        var prizes = LayoutKit.Room(columns, new Vector2(280f, RowHeight), "Prizes");
        LayoutKit.Stack(prizes.GameObject, 0f, new RectOffset(0, 0, 15, 0));
        // The rewards are drawn scaled: their slot holds the room they take on screen.
        var rewards = Rewards(LayoutKit.Room(prizes, new Vector2(280f, 120f)), Vector2.Zero, new Vector2(280f, 120f), 0.6f);
        // The claim and the claimed mark take turns in one slot.
        var claimSlot = LayoutKit.Room(prizes, new Vector2(240f, 84f), "ClaimSlot");
        var claimButton = WindowLayout.LocalizedButton(claimSlot, "Claim", "missions_claim", Vector2.Zero, new Vector2(240f, 84f));
        claimButton.OnClick.AddListener(() => claim());
        var claimed = WindowLayout.Icon(claimSlot, "tabler/check", 60f, Palette.SoftCurrency).GameObject;
        var block = DetailsBlock(go.Transform, RowWidth, arrow);
        return new MissionFace(go, main.Transform, background, title, detail, progressBar, progressText, rewards, claimButton.GameObject, claimed, arrow, block);
    }

    /// <summary>The control that unfolds a mission's details: an arrow, right while folded, down while open.</summary>
    internal static ButtonExtraInformationView DetailsButton(Transform parent, Action onClick)
    {
        var detailsButton = new GameObject("DetailsButton", parent);
        detailsButton.Transform.SizeDelta = new Vector2(60f);
        var arrowImage = detailsButton.AddComponent<Image>();
        var button = detailsButton.AddComponent<Button>();
        button.TargetGraphic = arrowImage;
        button.OnClick.AddListener(onClick);
        var arrow = detailsButton.AddComponent<ButtonExtraInformationView>();
        arrow.image = arrowImage;
        arrow.arrowDown = WindowLayout.Icon(detailsButton.Transform, "tabler/minus", 50f, Palette.Muted).Sprite;
        arrow.arrowRight = WindowLayout.Icon(detailsButton.Transform, "tabler/chevron-right", 50f, Palette.Muted).Sprite;
        for (var i = detailsButton.Transform.ChildCount - 1; i >= 0; i--)
            EngineObject.Destroy(detailsButton.Transform.GetChild(i).GameObject);
        arrowImage.Sprite = arrow.arrowRight;
        arrowImage.PreserveAspect = true;
        return arrow;
    }

    /// <summary>A mission's details under its row, folded at first.</summary>
    internal static ExtraInformationMissionBlockView DetailsBlock(Transform row, float width, ButtonExtraInformationView arrow)
    {
        var block = new GameObject("Details", row);
        block.Transform.SizeDelta = new Vector2(width, 190f);
        block.AddComponent<LayoutElement>().PreferredHeight = 190f;
        var blockFace = block.AddComponent<Image>();
        blockFace.CornerRadius = 24f;
        blockFace.Color = new Color(0.96f, 0.93f, 0.86f, 1f);
        var details = block.AddComponent<ExtraInformationMissionBlockView>();
        // The picture before the words; its slot keeps the room while no picture has come, so the words stay put.
        var line = LayoutKit.Line(block.Transform, "Line", new Vector2(825f, 170f), 15f).Transform;
        var slot = new GameObject("PictureSlot", line);
        slot.Transform.SizeDelta = new Vector2(150f);
        var picture = new GameObject("Picture", slot.Transform);
        WindowLayout.Place(picture.Transform, Vector2.Zero, new Vector2(150f));
        details.image = picture.AddComponent<Image>();
        details.image.PreserveAspect = true;
        details.image.Color = Color.white;
        // Shown once a picture has arrived; an empty frame would read as a broken image.
        picture.SetActive(false);
        details.text = WindowLayout.Label(line, "Text", "", UiStyles.Body, Vector2.Zero, new Vector2(660f, 170f), HorizontalTextAlignment.Left);
        details.button = arrow;
        block.SetActive(false);
        return details;
    }
}
