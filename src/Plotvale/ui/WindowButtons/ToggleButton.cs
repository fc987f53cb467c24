/*
 * Listens to the Toggle on its own object and shows the sprite that matches each new value. The
 * toggle is looked up on start and on every enable; when there is none, an error is logged and
 * nothing is subscribed.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.WindowButtons;

/// <summary>An on/off button whose picture swaps with its state.</summary>
public class ToggleButton : Behaviour
{
    public const string MissingToggle = "There's not [Toggle] set in this game object";

    public Toggle? toggle;
    public Sprite? normalSprite;
    public Sprite? selectedSprite;

    protected override void Start() => FindToggle();

    protected override void OnEnable()
    {
        if (!FindToggle())
            return;
        // Removing first prevents a double subscription if OnEnable runs again without OnDisable
        // in between.
        toggle!.OnValueChanged.RemoveListener(OnValueChanged);
        toggle.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDisable() => toggle?.OnValueChanged.RemoveListener(OnValueChanged);

    public virtual void OnValueChanged(bool isSelected) => ChangeSprite(isSelected);

    public virtual void ChangeSprite(bool isSelected)
    {
        // The current picture stays when the target graphic is not an Image or the sprite for the
        // new state is not set.
        if (toggle?.TargetGraphic is Image image && (isSelected ? selectedSprite : normalSprite) is { } sprite)
            image.Sprite = sprite;
    }

    private bool FindToggle()
    {
        toggle = GetComponent<Toggle>();
        if (toggle is null)
            Log.Error(MissingToggle, this);
        return toggle is not null;
    }
}
