/*
 * Shows a property or an empty place and reports clicks on the property. Awake attaches one
 * listener that reads the stored property and handler when clicked, so SetCardInfo can replace
 * both without attaching another. Start takes the card's number from a counter shared by all
 * cards, and SetEmptyState chooses which of the two looks is visible.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;

/// <summary>One place of a chain: a property of the category, or an empty place.</summary>
public sealed class ChainPropertyCard : Behaviour
{
    private static int _index = 1;

    public Text? propertyTier;
    public Text? propertyName;
    public Text? indexText;
    public Image? propertyImage;
    public Image? frameImage;
    public Button? button;
    public GameObject? emptyCard;
    public GameObject? filledCard;
    private Property? _property;
    private EventHandler<Property>? _clicked;

    public Property? Property => _property;

    /// <summary>Cards number themselves 1 to 8 in the order they start.</summary>
    public static void ResetNumbering() => _index = 1;

    protected override void Awake() => button?.OnClick.AddListener(() =>
    {
        if (_property is not null)
            _clicked?.Invoke(this, _property);
    });

    protected override void Start()
    {
        if (indexText is not null)
            indexText.Value = _index.ToString(CultureInfo.InvariantCulture);
        // Wraps after eight: 7 becomes 8, and 8 % 8 + 1 gives 1.
        _index = _index % 8 + 1;
    }

    /// <summary>
    /// Switches the looks only: a stored property stays, and the disabled button is what stops
    /// clicks on an empty card.
    /// </summary>
    public void SetEmptyState(bool isEmpty)
    {
        emptyCard?.SetActive(isEmpty);
        filledCard?.SetActive(!isEmpty);
        if (button is not null)
            button.Interactable = !isEmpty;
    }

    /// <summary>
    /// Does not switch to the filled look, so SetEmptyState(false) has to follow. A null icon or
    /// frame leaves the present picture.
    /// </summary>
    public void SetCardInfo(Property property, Sprite? icon, Sprite? frame, EventHandler<Property>? clickedCard)
    {
        _property = property;
        _clicked = clickedCard;
        if (propertyTier is not null)
            propertyTier.Value = property.Level.ToString(CultureInfo.CurrentCulture);
        if (propertyName is not null)
            propertyName.Value = property.Name ?? "";
        if (propertyImage is not null && icon is not null)
            propertyImage.Sprite = icon;
        if (frameImage is not null && frame is not null)
            frameImage.Sprite = frame;
    }
}
