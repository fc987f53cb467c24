/*
 * Builds the property card in code, as a template that makes a new card for each parent it is
 * given. The builder lays out the front, then the back, and assigns both to the
 * PropertyCardController at the end. It makes a hidden block for each kind the faces may need, and
 * CardLayouts later decides which are shown. The faces' controllers find those blocks through the
 * arrays filled here, so a block left out of them cannot be switched on.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>
/// The generic two-faced property card: one labelled value row per descriptor block on the front (the card kind
/// switches on its own), the price rows and action buttons on the back, a cover, and a flip button.
/// </summary>
public static class PropertyCardTemplates
{
    public static readonly Vector2 Size = new(440f, 620f);
    private const float RowHeight = 56f;

    /// <summary>
    /// Must hold each kind CardLayouts.BackDescriptors can return, because CardBackController
    /// throws when asked for a row that is missing.
    /// </summary>
    private static readonly DescriptorBlockType[] BackRows =
        [DescriptorBlockType.PROPERTY_VALUE, DescriptorBlockType.PROPERTY_HIGHEST_BID, DescriptorBlockType.PROPERTY_QUICK_BID, DescriptorBlockType.PROPERTY_DETERIORATION_TOP_NUMBER];

    public static Template<PropertyCardController> Card { get; } = new("PropertyCard", parent =>
    {
        var go = new GameObject("PropertyCard", parent);
        go.Transform.SizeDelta = Size;
        var card = go.AddComponent<PropertyCardController>();
        var front = Face(go.Transform, "Front", Palette.Panel).AddComponent<CardFrontController>();
        // Only this band takes the category colour. As propertyTotalBackground stays unset, the
        // front never recolours its ink, and the name keeps its light text and the rows their dark
        // text.
        front.propertyUpperBackground = Picture(front.Transform, "Upper", new Vector2(0f, 230f), new Vector2(Size.X, 160f), Palette.Primary, 30f);
        front.propertyName = OneLine(WindowLayout.Label(front.Transform, "Name", "", new TextStyle(34f, true, Palette.TextLight), new Vector2(0f, 250f), new Vector2(Size.X - 40f, 50f)));
        // Markup is off so that tags inside a property's name show as plain characters.
        front.propertyName.RichText = false;
        front.propertyCategory = Picture(front.Transform, "Category", new Vector2(-170f, 200f), new Vector2(60f, 60f));
        front.propertyImage = Picture(front.Transform, "Picture", new Vector2(120f, 195f), new Vector2(90f, 70f));
        front.propertyStatus = Stars(front.Transform, new Vector2(0f, 180f), 5, 36f);
        var rows = Column(front.Transform, "Blocks", new Vector2(0f, -60f), new Vector2(Size.X - 30f, 400f));
        // One row for each enum value, made in value order. The column stacks its children in that
        // order, so the rows do not follow the order of the lists in CardLayouts. A new kind gets
        // its row without a change here.
        front.blocks = Enum.GetValues<DescriptorBlockType>().Select(t => Row(rows, t).GameObject).ToArray();
        front.coverBlocker = Cover(front.Transform, out front.coverText);
        // Kept on the controller so that Cover and SetFlip can lock it.
        front.flipButton = FlipButton(front.Transform, card, new Vector2(170f, -270f));
        var back = Face(go.Transform, "Back", Palette.PanelBorder).AddComponent<CardBackController>();
        back.propertyName = OneLine(WindowLayout.Label(back.Transform, "Name", "", new TextStyle(34f, true, Palette.TextDark), new Vector2(0f, 260f), new Vector2(Size.X - 40f, 50f)));
        back.propertyName.RichText = false;
        back.propertyImage = Picture(back.Transform, "Picture", new Vector2(0f, 190f), new Vector2(90f, 70f));
        var prices = Column(back.Transform, "Prices", new Vector2(0f, 60f), new Vector2(Size.X - 30f, 4 * RowHeight));
        // The back takes the controllers themselves, whereas the front takes the row objects and
        // looks up their controllers later.
        back.descriptorBlocks = BackRows.Select(t => Row(prices, t)).ToArray();
        var actions = Column(back.Transform, "Actions", new Vector2(0f, -150f), new Vector2(Size.X - 40f, 200f), spacing: 8f);
        // These objects carry the ActionBlockController that CardBackController looks for when it
        // builds its map.
        back.configurableBlocks = Enum.GetValues<ActionBlockType>().Select(t => Action(actions, t).GameObject).ToArray();
        // Not stored, since the cover and its lock belong to the front. It is also outside
        // configurableBlocks, so its listener survives when the card goes back to the pool.
        FlipButton(back.Transform, card, new Vector2(170f, -270f));
        // Turned away, so it reads the right way round once the card has turned.
        back.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // CardTurn starts with the front as the active face and switches objects only when that
        // changes, so the back has to begin hidden.
        back.GameObject.SetActive(false);
        (card.frontController, card.backController) = (front, back);
        return card;
    });

    /// <summary>
    /// Both faces stretch over the whole card, so they cover the same area and turn about the same
    /// axis.
    /// </summary>
    private static GameObject Face(Transform parent, string name, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 30f;
        return go;
    }

    /// <summary>
    /// Gives an empty stack that places its children from the top; hidden rows take no space, so
    /// the visible ones close up.
    /// </summary>
    private static Transform Column(Transform parent, string name, Vector2 position, Vector2 size, float spacing = 2f)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var group = go.AddComponent<VerticalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildAlignment = TextAnchor.UpperCenter;
        return go.Transform;
    }

    /// <summary>
    /// The row's own object holds no text and go stays unset, so DescriptorBlockController.Part
    /// falls through to valueText, and a filler writes there and not into the caption.
    /// </summary>
    private static DescriptorBlockController Row(Transform parent, DescriptorBlockType type)
    {
        var go = new GameObject(type.ToString(), parent);
        go.Transform.SizeDelta = new Vector2(Size.X - 30f, RowHeight);
        // Tells the column how tall the row is.
        go.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var block = go.AddComponent<DescriptorBlockController>();
        block.blockCell = type;
        // A kind without a caption key gets no label, only its value on the right.
        if (Caption(type) is { } key)
            WindowLayout.LocalizedLabel(go.Transform, "Caption", key, new TextStyle(26f, false, Palette.Muted), new Vector2(-95f, 0f), new Vector2(200f, RowHeight))
                .Alignment = HorizontalTextAlignment.Left;
        block.valueText = OneLine(WindowLayout.Label(go.Transform, "Value", "", new TextStyle(28f, true, Palette.TextDark), new Vector2(105f, 0f), new Vector2(195f, RowHeight), HorizontalTextAlignment.Right));
        block.valueText.RichText = false;
        // Rows start hidden; SetFor switches on those of the card's kind.
        go.SetActive(false);
        return block;
    }

    /// <summary>
    /// The button and its controller share one object, so hiding the block hides the button. The
    /// click listener is left to whoever fills the card.
    /// </summary>
    private static ActionBlockController Action(Transform parent, ActionBlockType type)
    {
        var button = WindowLayout.LocalizedButton(parent, type.ToString(), ActionKey(type), Vector2.Zero, new Vector2(Size.X - 80f, 60f));
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = 60f;
        var block = button.GameObject.AddComponent<ActionBlockController>();
        block.actionBlockType = type;
        block.button = button;
        button.GameObject.SetActive(false);
        return block;
    }

    /// <summary>
    /// Localization keys, not display text. Several kinds share one key: an offer's time and a
    /// trade's time left both read card_time_left.
    /// </summary>
    private static string? Caption(DescriptorBlockType type) => type switch
    {
        DescriptorBlockType.PROPERTY_VALUE => "card_value",
        DescriptorBlockType.PROPERTY_HOURLY_INCOME => "business_hourly_income",
        DescriptorBlockType.PROPERTY_INITIAL_BID => "card_initial_bid",
        DescriptorBlockType.PROPERTY_BID_AMOUNT => "card_bids",
        DescriptorBlockType.PROPERTY_HIGHEST_BID => "card_best_bid",
        DescriptorBlockType.PROPERTY_QUICK_BID => "btn_quick_bid",
        DescriptorBlockType.PROPERTY_OFFER_TIME or DescriptorBlockType.PROPERTY_TRADE_TIME_LEFT => "card_time_left",
        DescriptorBlockType.PROPERTY_TRADE_SENT_PRICE or DescriptorBlockType.PROPERTY_TRADE_RECEIVED_PRICE => "card_offer",
        DescriptorBlockType.PROPERTY_REQUESTED_ADMIN_CAP => "business_capacity",
        _ => null,
    };

    /// <summary>
    /// Actions without a case, such as RESTORE, TRAVEL and MANAGE, get the btn_confirm label.
    /// </summary>
    private static string ActionKey(ActionBlockType type) => type switch
    {
        ActionBlockType.PROPERTY_INFO => "btn_info",
        ActionBlockType.USER_INFO => "btn_profile",
        ActionBlockType.MAKE_BID => "btn_bid",
        ActionBlockType.QUICK_BID => "btn_quick_bid",
        ActionBlockType.ACCEPT => "btn_accept",
        ActionBlockType.CANCEL => "btn_reject",
        ActionBlockType.ASSIGNORTRANSFER => "btn_transfer",
        _ => "btn_confirm",
    };

    /// <summary>
    /// Returns the hidden cover and hands its text out separately, since the front controller
    /// writes the message and toggles the object. The corner radius matches the face's, so the
    /// cover does not stick out at the corners.
    /// </summary>
    private static GameObject Cover(Transform parent, out Text? text)
    {
        var go = new GameObject("Cover", parent);
        go.Transform.Stretch();
        var image = go.AddComponent<Image>();
        image.Color = new Color(0.1f, 0.12f, 0.2f, 0.8f);
        image.CornerRadius = 30f;
        text = WindowLayout.Label(go.Transform, "Text", "", new TextStyle(36f, true, Palette.TextLight), Vector2.Zero, new Vector2(Size.X - 60f, 200f));
        go.SetActive(false);
        return go;
    }

    private static Button FlipButton(Transform parent, PropertyCardController card, Vector2 position)
    {
        var button = WindowLayout.TextButton(parent, "Flip", "", position, new Vector2(70f, 70f), primary: false);
        WindowLayout.Icon(button.Transform, "tabler/refresh", 44f, Color.white);
        // Captures this card, so each button turns the card it was built for; a press while a turn
        // runs is ignored by CardTurn.
        button.OnClick.AddListener(() => card.RotateCard(180f));
        return button;
    }
}
