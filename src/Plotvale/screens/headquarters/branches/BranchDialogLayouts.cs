using System.Numerics;
using Plotvale.Engine;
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

    /// <summary>A holder over the whole panel with the scrolling column of upgrade slots; returns the holder and the column.</summary>
    public static (GameObject Holder, RectTransform Content) UpgradesList(Transform panel, string name, Vector2 position, Vector2 size)
    {
        var holder = new GameObject(name, panel);
        holder.Transform.Stretch();
        var scroll = ScrollColumn(holder.Transform, "Slots", position, size, 14f, new RectOffset(10, 10, 10, 10), controlHeights: false);
        return (holder, scroll.Content!);
    }
}
