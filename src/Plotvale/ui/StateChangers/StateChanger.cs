using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI.StateChangers;

/// <summary>
/// One element's named looks ("locked", "unlocked", a mission's states): the screen design lists what each name
/// means for the element, and code only calls <see cref="SetState"/> with a name.
/// </summary>
public abstract class StateChanger : Behaviour
{
    public string editorState = string.Empty;

    public string EditorState => editorState;

    public abstract void SetState(string stateName);

    internal static string NoStatesMessage(string stateName) =>
        "You are asking for state [" + stateName + "] but there isn't any state defined in this component";

    internal static string MissingStateMessage(string stateName) => "The state [" + stateName + "] doesn't exists!";

    /// <summary>Applies the first entry of that name; warns when there are none and reports a name none has.</summary>
    protected void Apply<TState>(List<TState>? states, string stateName, Func<TState, string> name, Func<TState, bool> apply)
    {
        if (states is null || states.Count == 0)
            Log.Warning(NoStatesMessage(stateName), this);
        if (states is not null)
        {
            foreach (var state in states)
            {
                if (string.Equals(name(state), stateName, StringComparison.Ordinal) && apply(state))
                    return;
            }
        }
        Log.Error(MissingStateMessage(stateName), this);
    }
}

/// <summary>A text's look per state: its text (a localization key or plain), its colour and whether it shows.</summary>
public sealed class TextStateChanger : StateChanger
{
    public sealed class State
    {
        public string name = string.Empty;
        public string text = string.Empty;
        public Color color = Color.white;
        public bool isKey;
        public bool isActive;
    }

    public List<State> states = [];
    public ILocalization Localization { get; set; } = LocalizationManager.Instance;

    private Text? _text;

    public Text? Text => _text ??= GetComponent<Text>();

    public Text? GetText() => Text;

    public override void SetState(string stateName) => Apply(states, stateName, s => s.name, s =>
    {
        SetState(s);
        return true;
    });

    /// <summary>Stores the text into the entry of that name, so a later plain <see cref="SetState(string)"/> shows it again.</summary>
    public void SetState(string stateName, string text, bool isKey) => Apply(states, stateName, s => s.name, s =>
    {
        SetState(s, text, isKey);
        return true;
    });

    internal void SetState(State state, string newText, bool isKey)
    {
        state.isKey = isKey;
        state.text = newText;
        SetState(state);
    }

    internal void SetState(State state)
    {
        if (state.isActive && Text is { } text)
        {
            text.Value = state.isKey ? Localization.GetLocalizedValue(state.text) : state.text;
            text.Color = state.color;
        }
        GameObject.SetActive(state.isActive);
    }
}

/// <summary>A text's colour and visibility per state; its words are left as they are.</summary>
public sealed class TextStateChangerWithoutLocalization : StateChanger
{
    public sealed class State
    {
        public string name = string.Empty;
        public Color color = Color.white;
        public bool isActive;
    }

    public List<State> states = [];

    private Text? _text;

    public Text? Text => _text ??= GetComponent<Text>();

    public Text? GetText() => Text;

    public override void SetState(string stateName) => Apply(states, stateName, s => s.name, s =>
    {
        SetState(s);
        return true;
    });

    /// <summary>The entry's records hold no words: the given text is not kept, only the entry is applied.</summary>
    public void SetState(string stateName, string text, bool isKey) => SetState(stateName);

    internal void SetState(State state, string newText, bool isKey) => SetState(state);

    internal void SetState(State state)
    {
        if (state.isActive && Text is { } text)
            text.Color = state.color;
        GameObject.SetActive(state.isActive);
    }
}

/// <summary>An image's sprite and colour per state.</summary>
public sealed class ImageStateChanger : StateChanger
{
    public record struct State(string name, Sprite? sprite, Color color);

    public List<State> states = [];

    private Image? _image;

    public Image? Image => _image is { IsDestroyed: false } ? _image : _image = GetComponent<Image>();

    public Image? GetImage() => Image;

    // An entry of the right name is passed over while there is no image to apply it to.
    public override void SetState(string stateName) => Apply(states, stateName, s => s.name, s =>
    {
        if (Image is not { } image)
            return false;
        image.Sprite = s.sprite;
        image.Color = s.color;
        return true;
    });
}

/// <summary>Whether a button can be pressed, per state.</summary>
public sealed class ButtonStateChanger : StateChanger
{
    public record struct State(string name, bool isInteractable);

    public List<State> states = [];
    public Button? button;

    public override void SetState(string stateName) => Apply(states, stateName, s => s.name, s =>
    {
        SetState(s);
        return true;
    });

    internal void SetState(State state)
    {
        button ??= GetComponent<Button>();
        if (button is not null)
            button.Interactable = state.isInteractable;
    }
}

/// <summary>Whether the object shows, per state.</summary>
public sealed class ObjectStateChanger : StateChanger
{
    public record struct State(string name, bool isActive);

    public List<State> states = [];

    public override void SetState(string stateName) => Apply(states, stateName, s => s.name, s =>
    {
        SetState(s);
        return true;
    });

    internal void SetState(State state) => GameObject.SetActive(state.isActive);
}

public enum TweenAnimationState
{
    Nothing,
    Play,
    Pause,
    Rewind,
    Restart,
    RestartAndPause,
    Kill,
}

/// <summary>What the object's animation does, per state; silent about names it does not have.</summary>
public sealed class TweenAnimationStateChanger : StateChanger
{
    public record struct State(string name, TweenAnimationState animation);

    public List<State> states = [];

    private TweenAnimation? _animation;

    public TweenAnimation? Animation => _animation ??= GetComponent<TweenAnimation>();

    public override void SetState(string stateName)
    {
        foreach (var state in states)
        {
            if (!string.Equals(state.name, stateName, StringComparison.Ordinal))
                continue;
            Run(state.animation);
            return;
        }
    }

    private void Run(TweenAnimationState animation)
    {
        switch (animation)
        {
            case TweenAnimationState.Nothing:
                break;
            case TweenAnimationState.Play:
                Animation?.Play();
                break;
            case TweenAnimationState.Pause:
                Animation?.Pause();
                break;
            case TweenAnimationState.Rewind:
                Animation?.Rewind();
                break;
            case TweenAnimationState.Restart:
                Animation?.Restart();
                break;
            case TweenAnimationState.RestartAndPause:
                Animation?.Restart();
                Animation?.Pause();
                break;
            case TweenAnimationState.Kill:
                Animation?.Kill();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(animation), animation, null);
        }
    }
}

/// <summary>Passes a state name on to several changers at once.</summary>
public sealed class BlockStateChanger : StateChanger
{
    public List<StateChanger?> children = [];

    public override void SetState(string stateName)
    {
        foreach (var child in children)
        {
            if (child is { IsDestroyed: false })
                child.SetState(stateName);
        }
    }
}

/// <summary>Paints a list of images one colour, each keeping its own alpha when asked.</summary>
public sealed class ColorChanger : Behaviour
{
    public record struct ImageColor(Image? image, bool keepAlpha);

    public List<ImageColor>? images = [];

    public void SetColor(Color color)
    {
        if (images is null)
            return;
        foreach (var entry in images)
        {
            if (entry.image is null)
                continue;
            entry.image.Color = entry.keepAlpha ? new Color(color.r, color.g, color.b, entry.image.Color.a) : color;
        }
    }
}
