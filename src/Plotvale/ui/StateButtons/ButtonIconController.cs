using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.StateButtons;

/// <summary>
/// A button whose look cycles through states: each state has its own image and its own set of
/// highlighted/pressed/selected/disabled sprites. Remote-triggered buttons only report taps; a group decides.
/// </summary>
public class ButtonIconController : Behaviour
{
    public List<Sprite?> baseButtonImages = [];
    public List<SpriteState> spriteStates = [];
    public int initialState;
    public bool remoteTriggered;
    public UiEvent onStateChange = new();
    public UiEvent onButtonClick = new();

    protected Button? button;
    protected Image? baseImage;
    protected int stateIndex;
    private bool _initialized;

    public int InitialState => initialState;

    public int StateIndex => stateIndex;

    public virtual int NextState => stateIndex + 1 >= baseButtonImages.Count ? 0 : stateIndex + 1;

    public virtual int StateAmounts => spriteStates.Count;

    public void OnStateChange(Action listener) => onStateChange.AddListener(listener);

    protected override void Awake() => OnCreated();

    /// <summary>The creation hook: initialises unless a state change already did.</summary>
    protected virtual void OnCreated() => EnsureInitialized();

    /// <summary>A tap on a self-cycling button: the next state, wrapping after the last.</summary>
    public virtual void SpriteSwap()
    {
        EnsureInitialized();
        stateIndex = stateIndex + 1 >= spriteStates.Count ? 0 : stateIndex + 1;
        ApplyState();
    }

    public virtual void SpriteSwap(int spriteStateIndex)
    {
        EnsureInitialized();
        SetSpriteState(spriteStateIndex);
        ApplyState();
    }

    /// <summary>Takes the index only where both lists have an entry for it.</summary>
    public virtual void SetSpriteState(int spriteStateIndex)
    {
        if (spriteStateIndex >= 0 && spriteStateIndex < baseButtonImages.Count && spriteStateIndex < spriteStates.Count)
            stateIndex = spriteStateIndex;
    }

    public virtual void OnButtonClick() => onButtonClick.Invoke();

    protected void EnsureInitialized()
    {
        if (!_initialized)
            Initialize();
    }

    protected void ApplyState()
    {
        EnsureInitialized();
        ShowState();
        onStateChange.Invoke();
    }

    private void Initialize()
    {
        _initialized = true;
        button = GetComponent<Button>();
        baseImage = GetComponent<Image>();
        stateIndex = initialState;
        ShowState();
        // Virtual on purpose: derived buttons cycle their own way.
        button?.OnClick.AddListener(() =>
        {
            if (remoteTriggered)
                OnButtonClick();
            else
                SpriteSwap();
        });
    }

    private void ShowState()
    {
        if (baseImage is not null && stateIndex >= 0 && stateIndex < baseButtonImages.Count)
            baseImage.Sprite = baseButtonImages[stateIndex];
        if (button is not null && stateIndex >= 0 && stateIndex < spriteStates.Count)
            button.SpriteState = spriteStates[stateIndex];
    }
}
