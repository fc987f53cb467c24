using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>
/// The rows and buttons the property popup and its older twin both show; each window keeps only the order of its
/// blocks and what its own blocks add.
/// </summary>
internal static class PropertyPopupLayout
{
    public const float Width = 860f;

    private static readonly Vector2 RowSize = new(Width - 60f, 56f);
    private static readonly Vector2 ButtonSize = new(420f, 100f);

    private static readonly Vector2 HeaderSize = new(Width - 20f, 300f);

    /// <summary>
    /// The window and its card, which grows with the blocks stacked in it and closes from its corner; the card is
    /// what opens (<paramref name="opens"/> hands it to the window's own field).
    /// </summary>
    public static (T Window, RectTransform Panel) Card<T>(Transform? parent, string name, Action<T, RectTransform> opens) where T : WindowBase, new()
    {
        var window = WindowLayout.Root<T>(parent, name, dim: true);
        var panel = FittedCard(window, Width);
        opens(window, panel);
        return (window, panel);
    }

    /// <summary>The header across the card: the category's colour, the building of the property's level, the icon.</summary>
    public static CategoryDisplayBlock CategoryHeader(Transform parent)
    {
        var header = new GameObject("CategoryDisplay", parent).AddComponent<CategoryDisplayBlock>();
        WindowLayout.Place(header.Transform, Vector2.Zero, HeaderSize);
        (header.background, header.categoryBuilding, header.categoryIcon) = HeaderPictures(header.Transform, HeaderSize);
        header.GameObject.AddComponent<LayoutElement>().PreferredHeight = HeaderSize.Y;
        return header;
    }

    /// <summary>The older header, with the impound lock and the NFT badge, as a row of the column.</summary>
    public static CategoryDisplay OlderCategoryHeader(Transform parent)
    {
        var header = Header(parent, Vector2.Zero, HeaderSize);
        header.GameObject.AddComponent<LayoutElement>().PreferredHeight = HeaderSize.Y;
        return header;
    }

    /// <summary>A block that stacks its rows and takes no room while hidden.</summary>
    public static T Column<T>(Transform parent, string name) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(Width, 0f));
        Stack(go, 8f, new RectOffset(0, 0, 6, 6));
        go.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return go.AddComponent<T>();
    }

    /// <summary>The property's name on one line; a player's name is never read as markup.</summary>
    public static Text Name(Transform parent, float width)
    {
        var name = OneLine(WindowLayout.Label(parent, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(width, 76f)));
        name.RichText = false;
        return name;
    }

    public static PropertyFigureTexts Figures(Transform parent, string valueKey) => new(
        HalvesRow(parent, "Level", "referral_level", RowSize).Value,
        HalvesRow(parent, "Capacity", "business_capacity", RowSize).Value,
        HalvesRow(parent, "Value", valueKey, RowSize).Value,
        HalvesRow(parent, "HourlyIncome", "business_hourly_income", RowSize).Value);

    public static Text RequiredLevel(Transform parent) =>
        WindowLayout.Label(parent, "RequiredLevel", "", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 70f));

    /// <summary>The renter's name and level, and the button to the renter's headquarters.</summary>
    public static (Text NickName, Text Level, Button Profile) Renter(Transform parent)
    {
        var nickName = HalvesRow(parent, "Renter", "title_renter", RowSize).Value;
        nickName.RichText = false;
        var level = HalvesRow(parent, "RenterLevel", "referral_level", RowSize).Value;
        return (nickName, level, WindowLayout.LocalizedButton(parent, "ProfileButton", "btn_profile", Vector2.Zero, ButtonSize, primary: false));
    }

    public static (Button Buy, Button Credit) BuyRow(Transform parent, string buyKey)
    {
        var row = ButtonRow(parent, "BuyRow");
        return (WindowLayout.LocalizedButton(row, "BuyButton", buyKey, Vector2.Zero, new Vector2(360f, 110f)),
            WindowLayout.LocalizedButton(row, "CreditButton", "btn_rent_credit", Vector2.Zero, new Vector2(400f, 110f), primary: false));
    }

    public static Button OfferButton(Transform parent) =>
        WindowLayout.LocalizedButton(parent, "OfferButton", "btn_make_offer", Vector2.Zero, new Vector2(420f, 110f));

    /// <summary>The property's condition, the repair's cost and the button that repairs it.</summary>
    public static (Text Condition, Text RepairCost, Button Repair) Repair(Transform parent, string buttonName) => (
        HalvesRow(parent, "Condition", "business_condition", RowSize).Value,
        HalvesRow(parent, "RepairCost", "popup_repair_cost", RowSize).Value,
        WindowLayout.LocalizedButton(parent, buttonName, "btn_restore", Vector2.Zero, ButtonSize));

    /// <summary>A warning of what the player lacks, with the button to where it is found.</summary>
    public static Button Shortage(Transform parent, string hintKey, string buttonName, string buttonKey)
    {
        var hint = WindowLayout.LocalizedLabel(parent, "Hint", hintKey, UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 70f));
        hint.Color = Palette.Danger;
        return WindowLayout.LocalizedButton(parent, buttonName, buttonKey, Vector2.Zero, ButtonSize, primary: false);
    }

    /// <summary>The owner's buttons: sell the contract, upgrade the service.</summary>
    public static (Button Sell, Button Upgrades) OwnedRow(Transform parent)
    {
        var row = ButtonRow(parent, "OwnedRow");
        return (WindowLayout.LocalizedButton(row, "SellButton", "btn_sell_contract", Vector2.Zero, new Vector2(380f, 110f), primary: false),
            WindowLayout.LocalizedButton(row, "UpgradesButton", "btn_upgrade_service", Vector2.Zero, new Vector2(380f, 110f)));
    }

    private static Transform ButtonRow(Transform parent, string name) => Line(parent, name, new Vector2(Width - 40f, 120f), 30f).Transform;
}
