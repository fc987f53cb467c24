using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Headquarters.Branches;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>A locked upgrade cell that opens moves right after the last available one; the locked title goes with the last locked cell.</summary>
public sealed class UpgradeCellOrderTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private sealed class Cell : Behaviour;

    [Fact]
    public void Opened_cells_move_up_in_turn_and_the_last_one_says_no_locked_cell_is_left()
    {
        var list = new GameObject("List");
        var title = new GameObject("AvailableTitle", list.Transform);
        var cells = Enumerable.Range(0, 4).Select(i => new GameObject("Cell" + i, list.Transform).AddComponent<Cell>()).ToArray();
        var locked = new GameObject("LockedTitle", list.Transform);
        locked.Transform.SetSiblingIndex(3);
        List<Cell> available = [cells[0], cells[1]], unavailable = [cells[2], cells[3]];

        var stray = UpgradeCellOrder.MoveToAvailable(available, unavailable, cells[0]);
        var first = UpgradeCellOrder.MoveToAvailable(available, unavailable, cells[3]);
        var last = UpgradeCellOrder.MoveToAvailable(available, unavailable, cells[2]);

        Assert.Equal((false, false, true), (stray, first, last));
        Assert.Equal([cells[0], cells[1], cells[3], cells[2]], available);
        Assert.Empty(unavailable);
        // Under the title, the available cells in the order they opened, then the locked title.
        Assert.Equal(["AvailableTitle", "Cell0", "Cell1", "Cell3", "Cell2", "LockedTitle"],
            Enumerable.Range(0, list.Transform.ChildCount).Select(i => list.Transform.GetChild(i).GameObject.Name));
    }
}
