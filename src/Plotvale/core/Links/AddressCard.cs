using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Core.Links;

/// <summary>
/// A card over everything, the spinner included, showing a web address the player can copy and open by hand:
/// what the desktop shows while a sign-in waits for the browser, and when no browser takes a link.
/// </summary>
public sealed class AddressCard : Behaviour
{
    public const int SortingOrder = 1000;
    public const float Width = 860f;

    public Text? messageText;
    public Text? addressText;
    public Button? copyButton;
    public Button? closeButton;

    private bool _closed;

    public string Address { get; private set; } = "";

    /// <summary>Raised once when the player closes the card (not when code dismisses it).</summary>
    public event Action? Closed;

    /// <summary>The card with its texts' keys; the address shows as it is, selectable for copying.</summary>
    public static AddressCard Show(string titleKey, string messageKey, string address, string closeKey)
    {
        var canvas = Canvas.Create("AddressCanvas", SortingOrder);
        var dim = new GameObject("Blocker", canvas.Transform);
        dim.Transform.Stretch();
        dim.AddComponent<Image>().Color = WindowLayout.DimColor;
        var panel = new GameObject("Card", canvas.Transform);
        WindowLayout.Place(panel.Transform, Vector2.Zero, new Vector2(Width, 0f));
        var face = panel.AddComponent<Image>();
        face.Sprite = UiStyles.Panel;
        face.Type = ImageType.Sliced;
        // The rows grow with their texts, so a long message or address moves the buttons down.
        LayoutKit.FitColumn(panel, new RectOffset(50, 50, 110, 50)).Spacing = 24f;
        panel.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var header = WindowLayout.HeaderIcon(panel.Transform, "tabler/world", Palette.Primary, Vector2.Zero);
        header.Transform.AnchorMin = header.Transform.AnchorMax = new Vector2(0.5f, 1f);
        header.AddComponent<LayoutElement>().IgnoreLayout = true;

        var card = panel.AddComponent<AddressCard>();
        card.Address = address;
        LayoutKit.OneLine(WindowLayout.LocalizedLabel(panel.Transform, "Title", titleKey, UiStyles.Title, Vector2.Zero, new Vector2(Width - 100f, 90f)));
        card.messageText = Wrapped(WindowLayout.LocalizedLabel(panel.Transform, "Message", messageKey, UiStyles.Body, Vector2.Zero, Vector2.Zero));
        card.addressText = Wrapped(WindowLayout.Label(panel.Transform, "Address", address, UiStyles.Body with { Color = Palette.PrimaryDark, Bold = true }, Vector2.Zero, Vector2.Zero));
        card.addressText.GameObject.SetActive(address.Length > 0);

        var buttons = LayoutKit.Line(panel.Transform, "Buttons", new Vector2(Width - 100f, 130f), 30f);
        buttons.GameObject.AddComponent<LayoutElement>().PreferredHeight = 130f;
        card.copyButton = WindowLayout.LocalizedButton(buttons.Transform, "CopyButton", "btn_copy_address", Vector2.Zero, new Vector2(340f, 120f), primary: false);
        card.copyButton.GameObject.SetActive(address.Length > 0);
        card.closeButton = WindowLayout.LocalizedButton(buttons.Transform, "CloseButton", closeKey, Vector2.Zero, new Vector2(340f, 120f));
        return card;
    }

    protected override void Start()
    {
        copyButton?.OnClick.AddListener(Copy);
        closeButton?.OnClick.AddListener(Close);
    }

    /// <summary>Shows another message in place of the first.</summary>
    public void SetMessage(string key) => messageText?.GetComponent<LocalizedText>()?.ChangeKey(key);

    public void Copy()
    {
        Application.Platform.SetClipboardText(Address);
        copyButton?.Transform.Find("Label")?.GetComponent<LocalizedText>()?.ChangeKey("address_copied");
    }

    /// <summary>The player's close: the card goes and <see cref="Closed"/> is raised.</summary>
    public void Close()
    {
        if (_closed)
            return;
        Dismiss();
        Closed?.Invoke();
    }

    /// <summary>Removes the card without raising <see cref="Closed"/>: what it waited for has happened.</summary>
    public void Dismiss()
    {
        _closed = true;
        if (!Transform.Root.GameObject.IsDestroyed)
            Destroy(Transform.Root.GameObject);
    }

    private static Text Wrapped(Text text)
    {
        // Grows to the lines it needs instead of shrinking its letters.
        text.BestFit = false;
        text.Overflow = TextOverflowMode.Overflow;
        return text;
    }
}
