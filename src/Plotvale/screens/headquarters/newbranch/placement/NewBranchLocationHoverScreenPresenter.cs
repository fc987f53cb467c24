/*
 * Closes the location prompt on the first map tap: the constructor subscribes to the map and the
 * handler unsubscribes after that tap.
 */
using Plotvale.Engine.Maps;

namespace Plotvale.Scripts.Headquarters.NewBranch;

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
        // Subscribed before a view is set; a tap in between closes nothing and still ends the
        // subscription.
        if (_map is not null)
            _map.OnMapClick += OnMapClick;
    }

    public void SetView(INewBranchLocationHoverScreenView view) => viewer = view;

    private void OnMapClick()
    {
        viewer?.Close();
        if (_map is not null)
            _map.OnMapClick -= OnMapClick;
    }
}
