using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>
/// What the upgrades window and its older twin both build: the list under its badge and title, a slot's face and
/// the start confirmation. Each keeps what its own slot adds.
/// </summary>
internal static class UpgradesLayout
{
    public const float Width = 860f;
    public static readonly Vector2 SlotSize = new(Width - 40f, 170f);

    /// <summary>From the slot's left edge to the button.</summary>
    public const float FiguresWidth = Width - 40f - 230f;

    public const string PerHourKey = "per_hour_unit";

    /// <summary>The list's card: the badge on its top edge, the title, and the scrolling column the slots go in.</summary>
    public static (RectTransform Panel, RectTransform Content) ListCard(WindowBase window)
    {
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1500f));
        Stack(panel.GameObject, 5f, new RectOffset(0, 0, 85, 0));
        OutOfLayout(WindowLayout.HeaderIcon(panel, "tabler/tool", Palette.Primary, new Vector2(0f, 750f)).Transform);
        OutOfLayout(WindowLayout.CloseButton(panel));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "upgrades_title", UiStyles.Title, Vector2.Zero, new Vector2(Width - 120f, 90f)));
        var (_, content) = WindowLayout.ScrollGrid(panel, "Slots", Vector2.Zero, new Vector2(Width, 1260f), SlotSize, 14f, 10, 1);
        return (panel, content);
    }

    /// <summary>The heading over the available or the locked slots.</summary>
    public static Text ListTitle(Transform parent, string name, string key) => OneLine(key.Length > 0
        ? WindowLayout.LocalizedLabel(parent, name, key, TitleStyle, Vector2.Zero, SlotSize)
        : WindowLayout.Label(parent, name, "", TitleStyle, Vector2.Zero, SlotSize));

    /// <summary>
    /// A new slot named <paramref name="name"/> and its face: its colour, the name on the top line, the figures on
    /// the bottom one (cost and income per hour lead, the experience only where asked, the time last), the button at
    /// the right end. A locked slot is greyed.
    /// </summary>
    public static (T Slot, SlotFace Face) NewSlot<T>(Transform? parent, string name, float figureSize, bool experience) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        var slot = go.AddComponent<T>();
        go.Transform.SizeDelta = SlotSize;
        var background = go.AddComponent<Image>();
        background.CornerRadius = 28f;
        var left = -SlotSize.X / 2f;
        var nameText = OneLine(WindowLayout.Label(go.Transform, "Name", "", new TextStyle(42f, true, Color.white), new Vector2(left + 320f, 38f), new Vector2(600f, 60f), HorizontalTextAlignment.Left));
        var figures = FigureLine(go.Transform, "Figures", new Vector2(left + 20f + FiguresWidth / 2f, -38f), new Vector2(FiguresWidth, 50f));
        var white = new TextStyle(figureSize, true, Color.white);
        var cost = IconFigure(figures, "Cost", "tabler/cash", white);
        var income = IconFigure(figures, "HourlyIncome", "tabler/chart-bar", white, PerHourKey);
        var experienceText = experience ? IconFigure(figures, "Experience", "tabler/star", white) : null;
        var time = IconFigure(figures, "Time", "tabler/clock", white);
        var (button, label) = LabelledButton(go.Transform, "Button", new Vector2(190f, 110f), position: new Vector2(SlotSize.X / 2f - 110f, 0f));
        return (slot, new SlotFace(background, nameText, cost, income, experienceText, time, button, Palette.Muted, label));
    }

    /// <summary>The start confirmation's rows and button, under a dialog's title.</summary>
    public static (Text Name, Text Cost, Text Time, Button Upgrade) Confirmation(RectTransform panel) => (
        OneLine(WindowLayout.Label(panel, "Name", "", new TextStyle(48f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(Width - 80f, 80f))),
        HalvesRow(panel, "Cost", "upgrade_cost", new Vector2(Width - 80f, 64f)).Value,
        HalvesRow(panel, "Time", "upgrade_time", new Vector2(Width - 80f, 64f)).Value,
        WindowLayout.LocalizedButton(panel, "UpgradeButton", "btn_start_upgrade", Vector2.Zero, new Vector2(440f, 130f)));

    private static readonly TextStyle TitleStyle = new(46f, true, Palette.PrimaryDark);
}
