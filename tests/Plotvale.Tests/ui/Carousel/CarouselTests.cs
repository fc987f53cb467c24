/*
 * Drives the scrolling carousel by drags, raw pointer events and calls in code, and checks where
 * it comes to rest. Position is measured in items, so 1.4 lies between items 1 and 2, and a
 * resting position is a whole number. Build wires input, group and controller together and lays
 * out the items; DragBy feeds the input directly, while the tap test sends events through the
 * host. Snaps take the one-second lerpTime set in Build, so tests step a little longer than that
 * before reading the final position.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Carousel;

namespace Plotvale.Tests.ui.Carousel;

public sealed class CarouselTests : IDisposable
{
    private const float ItemWidth = 200f;
    private const float Spacing = 20f;
    /// <summary>
    /// Distance between the centres of neighbouring items, 220, and so the drag length that moves
    /// the carousel by one.
    /// </summary>
    private const float Separation = ItemWidth + Spacing;

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly List<LogEntry> _logged = [];

    public CarouselTests() => Log.MessageLogged += _logged.Add;

    public void Dispose()
    {
        Log.MessageLogged -= _logged.Add;
        _host.Dispose();
    }

    private sealed record Rig(ScrollableDisplayController Controller, ScrollableInput Input, List<RectTransform> Items);

    /// <summary>
    /// Pass items to replace the generated ones, as the empty-list test does; count is then
    /// ignored.
    /// </summary>
    private Rig Build(int count = 5, int initialFocus = 0, bool elastic = true, List<RectTransform>? items = null)
    {
        var canvas = Canvas.Create();
        var root = new GameObject("Carousel", canvas.Transform);
        root.Transform.SizeDelta = new Vector2(1000, 400);
        root.AddComponent<Image>().Color = Color.clear;
        var input = root.AddComponent<ScrollableInput>();

        var groupObject = new GameObject("Group", root.Transform);
        var layout = groupObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        // The layout group must leave sizes alone, or items would lose their 200 width and a drag
        // of Separation would no longer equal one item.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var group = groupObject.AddComponent<ScrollableGroup>();
        // Entries are percentages lost at each step of distance from the focus: none at the focus,
        // 20 in scale and 30 in brightness one step away.
        group.scaleReductionForTier = [0, 20, 20];
        group.alphaReductionForTier = [0, 30, 30];
        // Tiers are created from 2 down to 0, yet inserting at the front leaves FocusTiers in the
        // order 0, 1, 2.
        for (var k = 2; k >= 0; k--)
            group.FocusTiers.Insert(0, new GameObject($"Tier {k}", root.Transform).Transform);

        var controller = root.AddComponent<ScrollableDisplayController>();
        controller.scrollableGroup = group;
        controller.input = input;
        controller.elastic = elastic;
        controller.lerpTime = 1f;

        items ??= Enumerable.Range(0, count).Select(i =>
        {
            var item = new GameObject($"Item {i}", canvas.Transform);
            item.Transform.SizeDelta = new Vector2(ItemWidth, 300);
            item.AddComponent<Image>().Color = Color.white;
            return item.Transform;
        }).ToList();
        // SetUp comes after the group, input and timing are assigned, and one frame then runs so
        // positions and tiers are in place when the rig is returned.
        controller.SetUp(items, initialFocus);
        _host.Step();
        return new Rig(controller, input, items);
    }

    /// <summary>A canvas point in the screen pixels (y up) the input reads.</summary>
    private Vector2 Screen(Vector2 canvas)
    {
        // The window measures y downwards, so it is subtracted from the height.
        var w = _host.CanvasToWindow(canvas);
        return new Vector2(w.X, _host.Height - w.Y);
    }

    /// <summary>Drags by <paramref name="items"/> item widths (left is forwards), holds still a frame, releases.</summary>
    private void DragBy(Rig rig, float items)
    {
        var from = Screen(Vector2.Zero);
        var to = Screen(new Vector2(-items * Separation, 0));
        rig.Input.OnSelect(from);
        rig.Input.OnDrag(to);
        // The repeated point makes the last movement zero, so the release carries no speed and
        // only the position decides where it snaps.
        rig.Input.OnDrag(to);
        rig.Input.OnRelease(to);
    }

    [Fact]
    public void A_release_between_items_snaps_to_the_nearest_in_the_snap_time_and_reports_once()
    {
        var rig = Build(initialFocus: 1);
        var finished = 0;
        rig.Controller.OnLerpFinished += () => finished++;

        DragBy(rig, 0.4f);
        // From 1, a drag of 0.4 items (88 units to the left) gives 1.4, whose nearest item is 1.
        Assert.Equal(1.4f, rig.Controller.Position, 2);
        _host.StepSeconds(0.5);
        // Halfway through the snap it must be under way but not there yet, which rules out a jump.
        Assert.InRange(rig.Controller.Position, 1.05f, 1.35f);
        _host.StepSeconds(0.6);

        Assert.Equal(1f, rig.Controller.Position);
        Assert.Equal(1, finished);
        Assert.Equal(1, rig.Controller.CurrentFocus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_past_the_last_item_holds_there_or_springs_back_from_beyond_it(bool elastic)
    {
        var rig = Build(initialFocus: 4, elastic: elastic);

        DragBy(rig, 0.8f);
        // An elastic carousel follows the drag to 4.8 and returns to 4 later; a rigid one is
        // already held at 4 during the drag.
        Assert.Equal(elastic ? 4.8f : 4f, rig.Controller.Position, 2);
        _host.StepSeconds(1.2);

        Assert.Equal(4f, rig.Controller.Position);
        Assert.Equal(0f, rig.Controller.movement);
    }

    [Fact]
    public void Moves_in_code_call_back_at_once_when_already_there_and_stop_at_the_ends()
    {
        var rig = Build(initialFocus: 4);
        var called = 0;

        // The position 4.05 is close enough to the current 4 to count as arrived, so the callback
        // runs inside the call, with no frame stepped.
        rig.Controller.MoveTo(4.05f, () => called++);
        Assert.Equal(1, called);
        // Item 4 is the last of five, so no movement may start.
        rig.Controller.MoveToNext();
        Assert.False(rig.Controller.lerping);

        rig.Controller.MoveTo(2f, () => called++);
        // Two items of distance still take just the one second of lerpTime.
        _host.StepSeconds(1.1);
        Assert.Equal(2f, rig.Controller.Position);
        Assert.Equal(2, called);
        rig.Controller.MoveToPrevious();
        _host.StepSeconds(1.1);
        Assert.Equal(1f, rig.Controller.Position);
    }

    /// <summary>
    /// Half a pixel counts as a tap and brings item 3 into focus; two pixels count as a drag, too
    /// short to leave item 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3f)]
    [InlineData(2f, 2f)]
    public void Only_a_press_that_moves_less_than_a_pixel_is_a_tap(float travelPixels, float expected)
    {
        var rig = Build(initialFocus: 2);
        var item3 = rig.Items[3];
        var at = Screen(new Vector2(item3.Position.X, item3.Position.Y));
        // Turns y back to the downward window direction, since host events use window coordinates
        // while Screen returns y up.
        var window = new Vector2(at.X, _host.Height - at.Y);

        _host.Send(InputEvent.Move(window.X, window.Y));
        _host.Send(InputEvent.Down(window.X, window.Y));
        // A frame between the events lets the press, the move and the release be seen one after
        // the other.
        _host.Step();
        _host.Send(InputEvent.Move(window.X + travelPixels, window.Y));
        _host.Step();
        _host.Send(InputEvent.Up(window.X + travelPixels, window.Y));
        _host.Step();
        _host.StepSeconds(1.2);

        Assert.Equal(expected, rig.Controller.Position, 2);
    }

    [Fact]
    public void Items_shrink_and_darken_by_distance_and_those_two_steps_away_are_hidden()
    {
        // Whole steps add up and the last part is shared out: at 1.5 the loss is 20 plus half of
        // 20, leaving 0.7; at 0.5 it is half of 20, leaving 0.9.
        Assert.Equal(0.7f, ScrollableGroup.Reduction([0, 20, 20], 1.5f), 4);
        Assert.Equal(1f, ScrollableGroup.Reduction([0, 20, 20], 0f), 4);
        Assert.Equal(0.9f, ScrollableGroup.Reduction([0, 20, 20], 0.5f), 4);

        var rig = Build(initialFocus: 2);
        _host.Step();
        var group = rig.Controller.scrollableGroup!;

        // Scaling covers x and y only, and z ends up as 0.
        Assert.Equal(Vector3.One with { Z = 0 }, rig.Items[2].LocalScale);
        Assert.Equal(0.8f, rig.Items[1].LocalScale.X, 4);
        Assert.False(rig.Items[0].GameObject.ActiveSelf);
        Assert.False(rig.Items[4].GameObject.ActiveSelf);
        Assert.Same(group.FocusTiers[0], rig.Items[2].Parent);
        Assert.Same(group.FocusTiers[1], rig.Items[3].Parent);
        Assert.Equal(0.7f, rig.Items[1].GameObject.GetComponent<Image>()!.Color.r, 3);
        Assert.Equal(1f, rig.Items[2].GameObject.GetComponent<Image>()!.Color.r, 3);
        // The focused item sits in the middle of the carousel.
        Assert.Equal(rig.Controller.Transform.Position.X, rig.Items[2].Position.X, 2);

        // Brightness is relative to the last one: going back to full does not compound.
        rig.Controller.MoveTo(1f, null);
        _host.StepSeconds(1.1);
        // Item 1 had been darkened to 0.7 and must return to exactly 1, while item 2, now one step
        // away, takes its 0.7.
        Assert.Equal(1f, rig.Items[1].GameObject.GetComponent<Image>()!.Color.r, 3);
        Assert.Equal(0.7f, rig.Items[2].GameObject.GetComponent<Image>()!.Color.r, 3);
    }

    [Fact]
    public void An_empty_item_list_logs_and_builds_no_slots()
    {
        var rig = Build(items: []);

        Assert.Contains(_logged, e => e.Message == ScrollableGroup.InvalidObjectsMessage);
        Assert.Empty(rig.Controller.scrollableGroup!.Objects);
        // The frames after a failed setup must also pass without an exception.
        _host.StepFrames(3);
    }
}
