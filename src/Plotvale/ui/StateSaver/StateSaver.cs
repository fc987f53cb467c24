using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.StateSaver;

/// <summary>
/// Remembers named looks of a UI object and puts one back by name; the looks are saved while a screen is
/// authored (under <see cref="StateName"/>) and loaded at run time.
/// </summary>
public abstract class StateSaverView : Behaviour
{
    public const string DefaultStateName = "Default";

    public string stateName = DefaultStateName;

    public string StateName
    {
        get => stateName;
        set => stateName = value;
    }

    public abstract void LoadState(string state);

    public abstract void Refresh();
}

public readonly record struct ImageStateStruct(string Name, Sprite? Sprite, Color Color);

/// <summary>The sprite and colour of one image, per state name.</summary>
public sealed class ImageStateSaverView : StateSaverView
{
    private Image? _image;
    private ImageStateSaverPresenter _presenter = new();

    public Image? Image => _image ??= GetComponent<Image>();

    // Bound at creation, so the look the object was made with is its default before any name is set.
    protected override void Awake() => _ = Presenter;

    public ImageStateSaverPresenter Presenter
    {
        get
        {
            if (_presenter.View is null)
                _presenter.SetData(this, Image);
            return _presenter;
        }
    }

    public override void LoadState(string state) => Presenter.LoadState(state);

    public override void Refresh()
    {
        var current = _presenter.CurrentState;
        stateName = current.Name;
        if (Image is { } image)
        {
            image.Sprite = current.Sprite;
            image.Color = current.Color;
        }
    }
}

public sealed class ImageStateSaverPresenter
{
    private StateSaverView? saveStateView;
    private Image? image;
    private readonly List<ImageStateStruct> states = [];

    public ImageStateStruct CurrentState { get; private set; }

    public int OldIndex { get; private set; }

    public int Index { get; private set; }

    public StateSaverView? View => saveStateView;

    public List<string> StateNames => states.ConvertAll(s => s.Name);

    public void SetData(StateSaverView stateView, Image? image)
    {
        saveStateView = stateView;
        this.image = image;
        CreateDefaultState();
    }

    public void CreateDefaultState()
    {
        CurrentState = new ImageStateStruct(StateSaverView.DefaultStateName, image?.Sprite, image?.Color ?? Color.white);
        saveStateView?.Refresh();
        SaveState();
    }

    /// <summary>The image's current look under the view's state name; a name already saved is replaced in place.</summary>
    public void SaveState()
    {
        var name = saveStateView?.StateName ?? StateSaverView.DefaultStateName;
        var state = new ImageStateStruct(name, image?.Sprite, image?.Color ?? Color.white);
        var at = states.FindIndex(s => s.Name == name);
        if (at >= 0)
            states[at] = state;
        else
            states.Add(state);
        Index = at >= 0 ? at : states.Count - 1;
        Refresh(state);
    }

    public void LoadState()
    {
        if (Index < 0 || Index >= states.Count)
            return;
        OldIndex = Index;
        Refresh(states[Index]);
    }

    /// <summary>A name never saved changes nothing.</summary>
    public void LoadState(string state)
    {
        var at = states.FindIndex(s => s.Name == state);
        if (at < 0)
            return;
        Index = at;
        LoadState();
    }

    public void Refresh(ImageStateStruct newState)
    {
        CurrentState = newState;
        saveStateView?.Refresh();
    }
}

public readonly record struct AllStateStruct(string Name, List<string> States);

/// <summary>Which state each saver below it is in, per state name: loading one name switches the whole subtree.</summary>
public sealed class AllStateSaverView : StateSaverView
{
    private AllStateSaverPresenter _presenter = new();

    public AllStateSaverPresenter Presenter
    {
        get
        {
            if (_presenter.View is null)
                _presenter.SetData(this);
            return _presenter;
        }
    }

    public override void LoadState(string state) => Presenter.LoadState(state);

    public override void Refresh() => stateName = _presenter.CurrentState.Name;

    protected override void Awake() => _ = Presenter;

    /// <summary>The savers on this object and below it, but for this one and <paramref name="childrenToExcept"/>.</summary>
    public List<StateSaverView> GetNewChildren(IReadOnlyCollection<StateSaverView> childrenToExcept)
    {
        var found = GameObject.GetComponentsInChildren<StateSaverView>(true);
        found.RemoveAll(v => v == this || childrenToExcept.Contains(v));
        return found;
    }
}

public sealed class AllStateSaverPresenter
{
    private AllStateSaverView? _view;
    private List<AllStateStruct> states = [];
    private readonly List<StateSaverView> _children = [];

    public AllStateStruct CurrentState { get; private set; }

    public int OldIndex { get; private set; }

    public int Index { get; private set; }

    public AllStateSaverView? View => _view;

    public IReadOnlyList<StateSaverView> Children => _children;

    public List<string> GetStateNames() => states.ConvertAll(s => s.Name);

    public void SetData(AllStateSaverView stateView)
    {
        _view = stateView;
        CreateDefaultState();
    }

    public void CreateDefaultState()
    {
        states = [];
        CurrentState = new AllStateStruct(StateSaverView.DefaultStateName, ChildrenStates());
        _view?.Refresh();
        SaveState();
    }

    // Savers added below the view since the last look are appended after the known ones.
    private List<string> ChildrenStates()
    {
        if (_view is not null)
            _children.AddRange(_view.GetNewChildren(_children));
        return _children.ConvertAll(c => c.StateName);
    }

    public void SaveState()
    {
        var name = _view?.StateName ?? StateSaverView.DefaultStateName;
        var state = new AllStateStruct(name, ChildrenStates());
        var at = states.FindIndex(s => s.Name == name);
        if (at >= 0)
            states[at] = state;
        else
            states.Add(state);
        Index = at >= 0 ? at : states.Count - 1;
        CurrentState = state;
        _view?.Refresh();
    }

    public void LoadState()
    {
        if (Index < 0 || Index >= states.Count)
            return;
        OldIndex = Index;
        CurrentState = states[Index];
        _view?.Refresh();
        for (var i = 0; i < CurrentState.States.Count && i < _children.Count; i++)
            _children[i].LoadState(CurrentState.States[i]);
    }

    public void LoadState(string state)
    {
        var at = states.FindIndex(s => s.Name == state);
        if (at < 0)
            return;
        Index = at;
        LoadState();
    }
}
