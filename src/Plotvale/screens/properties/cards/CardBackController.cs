/*
 * Indexes the back face's blocks by kind and shows those a card kind asks for. SetFor builds the
 * two maps if Awake has not done so, hides the blocks, then switches on the descriptors and
 * actions that CardLayouts lists. The getters hand out blocks by kind and throw for a kind the
 * template lacks, so layouts and templates must change together.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The back face: descriptor blocks and the action buttons a card kind switches on.</summary>
public sealed class CardBackController : Behaviour
{
    public Image? propertyImage;
    public Text? propertyName;
    public GameObject[] configurableBlocks = [];
    public DescriptorBlockController[] descriptorBlocks = [];

    private readonly Dictionary<ActionBlockType, ActionBlockController> _buttons = [];
    private readonly Dictionary<DescriptorBlockType, DescriptorBlockController> _descriptors = [];
    private bool _initialized;

    public Sprite? PropertyImage { get => propertyImage?.Sprite; set { if (propertyImage is not null) propertyImage.Sprite = value; } }

    public string PropertyName { get => propertyName?.Value ?? ""; set { if (propertyName is not null) propertyName.Value = value; } }

    protected override void Awake()
    {
        if (!_initialized)
            Initialize();
    }

    /// <summary>
    /// May run before Awake; the flag keeps the maps from being filled twice, which would throw on
    /// the repeated keys.
    /// </summary>
    public void SetUp()
    {
        if (!_initialized)
            Initialize();
        ResetPropertySlot();
    }

    public void SetFor(CardType kind)
    {
        // Hiding comes first because the two calls after it only switch blocks on; without it a
        // reused card would keep the buttons of its last kind.
        SetUp();
        ActivateDescriptorBlocks(CardLayouts.BackDescriptors(kind));
        ActivateActionBlocks(CardLayouts.BackActions(kind));
    }

    public void ActivateDescriptorBlocks(IEnumerable<DescriptorBlockType> list)
    {
        foreach (var type in list)
            Show(GetDescriptorBlock(type), true);
    }

    // A block whose content object is its own child shows only with both switched on.
    private static void Show(DescriptorBlockController block, bool shown)
    {
        block.GameObject.SetActive(shown);
        block.go?.SetActive(shown);
    }

    public void ActivateActionBlocks(IEnumerable<ActionBlockType> list)
    {
        foreach (var type in list)
        {
            var block = GetActionBlock(type).GameObject;
            if (!block.ActiveSelf)
                block.SetActive(true);
        }
    }

    public Button GetActionButton(ActionBlockType type) =>
        GetActionBlock(type).button ?? throw new KeyNotFoundException($"The {type} block has no button");

    public ActionBlockController GetActionBlock(ActionBlockType type) =>
        _buttons.TryGetValue(type, out var block) ? block : throw new KeyNotFoundException($"The card back has no {type} action");

    public DescriptorBlockController GetDescriptorBlock(DescriptorBlockType type) =>
        _descriptors.TryGetValue(type, out var block) ? block : throw new KeyNotFoundException($"The card back has no {type} block");

    /// <summary>
    /// Gives the content object when the block names one, otherwise the block's own object.
    /// </summary>
    public GameObject GetDescriptorObject(DescriptorBlockType type) =>
        _descriptors.TryGetValue(type, out var block) ? block.go ?? block.GameObject : throw new KeyNotFoundException($"The card back has no {type} block");

    public void ResetPropertySlot()
    {
        foreach (var block in configurableBlocks)
            block.SetActive(false);
        foreach (var descriptor in descriptorBlocks)
            Show(descriptor, false);
    }

    /// <summary>
    /// Clears only the buttons found in configurableBlocks, so a flip button outside that array
    /// keeps its listener.
    /// </summary>
    public void RemoveButtonsListeners()
    {
        foreach (var block in _buttons.Values)
            block.button?.OnClick.RemoveAllListeners();
    }

    private void Initialize()
    {
        _initialized = true;
        foreach (var block in configurableBlocks)
        {
            // Reads controllers on the block object itself, not on its children. Two controllers
            // of the same kind make Add throw.
            foreach (var controller in block.GetComponents<ActionBlockController>())
                _buttons.Add(controller.actionBlockType, controller);
        }
        foreach (var descriptor in descriptorBlocks)
            _descriptors.Add(descriptor.blockCell, descriptor);
    }
}
