/*
 * Runs the two hover cards of map placement, one asking for a tap on the map and one asking to
 * confirm or cancel. In both, the window's Open gives the viewer its window reference and then
 * hands the viewer to the presenter. The location presenter listens to the map and closes its card
 * on a tap. The confirmation presenter passes its two callbacks to the viewer, whose buttons run
 * them.
 */
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public interface INewBranchLocationHoverScreenView
{
    void Close();
}

/// <summary>Asks the player to tap the map; the first tap closes it.</summary>
public sealed class NewBranchLocationHoverScreenPresenter
{
    private INewBranchLocationHoverScreenView? viewer;
    private readonly MapView? _map;

    public NewBranchLocationHoverScreenPresenter() : this(MapView.Instance)
    {
    }

    public NewBranchLocationHoverScreenPresenter(MapView? map)
    {
        _map = map;
        // Listening starts at construction, before a view is set; without a map there is nothing
        // to listen to.
        if (_map is not null)
            _map.OnMapClick += OnMapClick;
    }

    public void SetView(INewBranchLocationHoverScreenView view) => viewer = view;

    private void OnMapClick()
    {
        viewer?.Close();
        // Dropping the handler here makes the presenter one-shot: later taps no longer reach it.
        if (_map is not null)
            _map.OnMapClick -= OnMapClick;
    }
}

public sealed class NewBranchLocationHoverScreenViewer : Behaviour, INewBranchLocationHoverScreenView
{
    public WindowBase? window;

    public void Close() => window?.Close();
}

public sealed class NewBranchLocationHoverScreenWindow : HoverBaseGeneric<NewBranchLocationHoverScreenPresenter>
{
    public NewBranchLocationHoverScreenViewer? viewer;

    public override void Open(NewBranchLocationHoverScreenPresenter presenter)
    {
        if (viewer is null)
            return;
        // Set before the presenter gets the viewer, since the viewer's Close reaches the window
        // only through this field.
        viewer.window = this;
        presenter.SetView(viewer);
    }
}

public interface INewBranchConfirmationHoverScreenView
{
    void SetData(GenericHoverScreenData data);
}

/// <summary>Builds on the chosen spot or leaves placement.</summary>
public sealed class NewBranchConfirmationHoverScreenPresenter(Action? onConfirmedAction, Action? onCanceledAction)
{
    private INewBranchConfirmationHoverScreenView? _viewer;
    /// <summary>
    /// Built once from the constructor's callbacks; either may be null, and its button then only
    /// closes the card.
    /// </summary>
    private readonly GenericHoverScreenData _data = new(new UserAction(onConfirmedAction, onCanceledAction));

    public void SetView(INewBranchConfirmationHoverScreenView view)
    {
        _viewer = view;
        view.SetData(_data);
    }
}

public sealed class NewBranchConfirmationHoverScreenViewer : Behaviour, INewBranchConfirmationHoverScreenView
{
    public WindowBase? window;
    private GenericHoverScreenData _data;

    public void SetData(GenericHoverScreenData data) => _data = data;

    public void ConfirmAction()
    {
        // The callback runs while the card is still open, and Close follows once it returns.
        _data.action.onConfirmedAction?.Invoke();
        window?.Close();
    }

    public void CancelAction()
    {
        _data.action.onCanceledAction?.Invoke();
        window?.Close();
    }
}

public sealed class NewBranchConfirmationHoverScreenWindow : HoverBaseGeneric<NewBranchConfirmationHoverScreenPresenter>
{
    public NewBranchConfirmationHoverScreenViewer? viewer;

    public override void Open(NewBranchConfirmationHoverScreenPresenter presenter)
    {
        if (viewer is null)
            return;
        viewer.window = this;
        presenter.SetView(viewer);
    }
}
