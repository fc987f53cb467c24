using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Accounts.Login.Views;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>
/// The rows of the branch dialogs and the upgrades list, laid out once: the newer windows and their older twins
/// differ only in what they wire the rows to.
/// </summary>
internal static class BranchDialogLayouts
{
    private const float DialogWidth = 860f;
    private const float TitleWidth = 640f;
    private static readonly Vector2 RowSize = new(760f, 70f);
    private static readonly Vector2 ButtonSize = new(420f, 120f);

    public static (RectTransform Panel, InputField Field, Button Save) Rename(WindowBase window)
    {
        var panel = FittedDialog(window, DialogWidth, "tabler/building", Palette.Primary, "branch_rename_title", TitleWidth);
        var field = LoginLayout.Field(panel, "NewName", "branch_rename_placeholder", Vector2.Zero);
        field.CharacterLimit = 40;
        field.GameObject.AddComponent<LayoutElement>().PreferredHeight = field.Transform.SizeDelta.Y;
        return (panel, field, FittedButton(panel, "SaveButton", "btn_save", ButtonSize));
    }

    public static (RectTransform Panel, Text Soft, Text Hard, Button Confirm) RestoreAll(WindowBase window)
    {
        var panel = FittedDialog(window, DialogWidth, "tabler/tool", Palette.Secondary, "restore_all_title", TitleWidth);
        var soft = FittedHalvesRow(panel, "Soft", "restore_all_soft", RowSize);
        var hard = FittedHalvesRow(panel, "Hard", "restore_all_hard", RowSize);
        return (panel, soft, hard, FittedButton(panel, "ConfirmButton", "btn_confirm", ButtonSize));
    }

    public static (RectTransform Panel, Text Capacity, Text Soft, Text Hard, Button Buy) QuickUpgrade(WindowBase window)
    {
        var panel = FittedDialog(window, DialogWidth, "tabler/bolt", Palette.HardCurrency, "quick_upgrade_title", TitleWidth);
        var capacity = FittedHalvesRow(panel, "Capacity", "quick_upgrade_capacity", RowSize);
        var soft = FittedHalvesRow(panel, "Soft", "upgrade_cost", RowSize);
        var hard = FittedHalvesRow(panel, "Hard", "quick_upgrade_hard", RowSize);
        return (panel, capacity, soft, hard, FittedButton(panel, "BuyButton", "quick_upgrade_buy_btn", ButtonSize));
    }

    /// <summary>Where an upgrade slot puts its name, and how wide its cost, capacity and time are, left to right from <paramref name="FiguresLeft"/>.</summary>
    public readonly record struct UpgradeSlotShape(float NameX, float NameWidth, float FiguresLeft, float CostWidth, float CapacityWidth, float TimeWidth);

    public readonly record struct UpgradeSlotParts<T>(T Slot, Image Background, Text Name, Text Cost, Text Capacity, Text Time);

    private const float SlotHeight = 170f;
    private const float FigureSpacing = 15f;
    private static readonly Vector2 NameSize = new(0f, 60f);
    private static readonly Vector2 FigureSize = new(0f, 50f);

    /// <summary>
    /// An upgrade slot of a branch's upgrades list: its card, its name, and its cost, capacity and time side by side
    /// under it, each in its own box so none runs into the next. The slot's action on the right is each window's own.
    /// </summary>
    public static UpgradeSlotParts<T> UpgradeSlot<T>(Transform? parent, string name, float width, UpgradeSlotShape shape) where T : Behaviour, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = new Vector2(width, SlotHeight);
        go.AddComponent<LayoutElement>().PreferredHeight = SlotHeight;
        var slot = go.AddComponent<T>();
        var back = go.AddComponent<Image>();
        back.CornerRadius = 26f;
        var title = OneLine(WindowLayout.Label(go.Transform, "Name", "", new TextStyle(40f, true, Palette.TextDark), new Vector2(shape.NameX, 40f), NameSize with { X = shape.NameWidth }));
        var figuresWidth = shape.CostWidth + shape.CapacityWidth + shape.TimeWidth + 2 * FigureSpacing;
        var figures = Line(go.Transform, "Figures", FigureSize with { X = figuresWidth }, FigureSpacing).Transform;
        WindowLayout.Place(figures, new Vector2(shape.FiguresLeft + figuresWidth / 2f, -30f), FigureSize with { X = figuresWidth });
        var cost = OneLine(WindowLayout.Label(figures, "Cost", "", new TextStyle(34f, true, Palette.SoftCurrency), Vector2.Zero, FigureSize with { X = shape.CostWidth }));
        var capacity = OneLine(WindowLayout.Label(figures, "Capacity", "", new TextStyle(34f, true, Palette.PrimaryDark), Vector2.Zero, FigureSize with { X = shape.CapacityWidth }));
        var time = OneLine(WindowLayout.Label(figures, "Time", "", new TextStyle(34f, false, Palette.TextDark), Vector2.Zero, FigureSize with { X = shape.TimeWidth }));
        return new UpgradeSlotParts<T>(slot, back, title, cost, capacity, time);
    }

    /// <summary>A holder over the whole panel with the scrolling grid of a branch's property cards; returns the holder, the grid and the height of one row of cards.</summary>
    public static (GameObject Holder, RectTransform Cards, float RowHeight) PropertiesList(Transform panel, Vector2 position, Vector2 size, Vector2 card, float spacing, int columns)
    {
        var holder = new GameObject("PropertiesList", panel);
        holder.Transform.Stretch();
        var (_, cards) = WindowLayout.ScrollGrid(holder.Transform, "Cards", position, size, card, spacing, 8, columns);
        return (holder, cards, card.Y + spacing);
    }

    /// <summary>A holder over the whole panel with the scrolling column of upgrade slots; returns the holder and the column.</summary>
    public static (GameObject Holder, RectTransform Content) UpgradesList(Transform panel, string name, Vector2 position, Vector2 size)
    {
        var holder = new GameObject(name, panel);
        holder.Transform.Stretch();
        var scroll = ScrollColumn(holder.Transform, "Slots", position, size, 14f, new RectOffset(10, 10, 10, 10), controlHeights: false);
        return (holder, scroll.Content!);
    }
}
