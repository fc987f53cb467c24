/*
 * Holds the front face's pictures, texts and cover, and indexes its descriptor blocks by kind.
 * SetFor resets the face, which hides the blocks and lifts the cover, then shows the blocks
 * CardLayouts lists for the kind. Setting BackgroundColor may also recolour the text to keep it
 * readable. The property setters do nothing when the template lacks the part.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The front face: picture, name, stars and the descriptor blocks a card kind switches on.</summary>
public sealed class CardFrontController : Behaviour
{
    public Image? propertyCategory;
    public Image? propertyImage;
    public Text? propertyName;
    public StatusController? propertyStatus;
    public Image? propertyUpperBackground;
    public Image? propertyTotalBackground;
    public GameObject[] blocks = [];
    public GameObject? coverBlocker;
    public Text? coverText;

    /// <summary>The face's own button that turns the card.</summary>
    public Button? flipButton;

    private readonly Dictionary<DescriptorBlockType, DescriptorBlockController> _blockControllers = [];
    private bool _initialized;

    public IReadOnlyDictionary<DescriptorBlockType, DescriptorBlockController> BlockControllers => _blockControllers;

    public Sprite? PropertyCategory { get => propertyCategory?.Sprite; set { if (propertyCategory is not null) propertyCategory.Sprite = value; } }

    public Sprite? PropertyImage { get => propertyImage?.Sprite; set { if (propertyImage is not null) propertyImage.Sprite = value; } }

    public string PropertyName { get => propertyName?.Value ?? ""; set { if (propertyName is not null) propertyName.Value = value; } }

    public int PropertyStatus { set => propertyStatus?.SetPropertyStatus(value); }

    public Color BackgroundColor
    {
        get => propertyUpperBackground?.Color ?? Color.white;
        set
        {
            if (propertyUpperBackground is not null)
                propertyUpperBackground.Color = value;
            // Ink changes only when the whole face is coloured; a card with just an upper band
            // keeps the text colours of its template.
            if (propertyTotalBackground is not null)
            {
                propertyTotalBackground.Color = value;
                ReadableOn(value);
            }
        }
    }

    /// <summary>Names, figures and their icons in white on a dark category colour, in dark on a light one.</summary>
    private void ReadableOn(Color face)
    {
        // Weighted brightness from 0 to 1, where green counts most. Pure red gives 0.21 and gets
        // light ink; yellow gives 0.2126 + 0.7152 = 0.93 and gets dark ink.
        var light = 0.2126f * face.r + 0.7152f * face.g + 0.0722f * face.b < 0.6f;
        var ink = light ? Plotvale.Scripts.UI.Styles.Palette.TextLight : Plotvale.Scripts.UI.Styles.Palette.TextDark;
        if (propertyName is not null)
            propertyName.Color = ink;
        foreach (var block in blocks)
        {
            // Hidden blocks are included because a later SetFor may show them without setting the
            // colour again.
            foreach (var text in block.GetComponentsInChildren<Text>(includeInactive: true))
                text.Color = ink;
            foreach (var icon in block.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.GameObject.Name == "Icon"))
                icon.Color = ink with { a = 0.8f };
        }
    }

    protected override void Awake() => Initialize();

    public void SetUp()
    {
        if (!_initialized)
            Initialize();
        ResetPropertySlot();
    }

    public void SetFor(CardType kind)
    {
        SetUp();
        SetUpBlocks(CardLayouts.Front(kind));
    }

    public void SetUpBlocks(IEnumerable<DescriptorBlockType> list)
    {
        foreach (var type in list)
            GetBlock(type).GameObject.SetActive(true);
    }

    /// <summary>The block of that kind; a template without it is a fault of the template.</summary>
    public DescriptorBlockController GetBlock(DescriptorBlockType type) =>
        _blockControllers.TryGetValue(type, out var block) ? block : throw new KeyNotFoundException($"The card front has no {type} block");

    /// <summary>
    /// Call it after SetFor, whose reset lifts the cover again. The flip button is set either way,
    /// so passing false also unlocks one that was locked.
    /// </summary>
    public void Cover(string text, bool disableFlip)
    {
        coverBlocker?.SetActive(true);
        if (coverText is not null)
            coverText.Value = text;
        SetFlip(!disableFlip);
    }

    public void UnCover()
    {
        // Unlocks the flip button even if SetFlip, not Cover, had locked it.
        SetFlip(true);
        coverBlocker?.SetActive(false);
    }

    public void SetFlip(bool value)
    {
        if (flipButton is not null)
            flipButton.Interactable = value;
    }

    public void ResetPropertySlot()
    {
        foreach (var block in blocks)
            block.SetActive(false);
        UnCover();
    }

    private void Initialize()
    {
        // Awake calls this without checking the flag, so it can run again after SetUp; clearing
        // first keeps Add from throwing on kinds already present.
        _blockControllers.Clear();
        foreach (var block in blocks)
        {
            foreach (var controller in block.GetComponents<DescriptorBlockController>())
                _blockControllers.Add(controller.blockCell, controller);
        }
        // Set last, so a pass that throws on a duplicate kind is started over by the next SetUp.
        _initialized = true;
    }
}
