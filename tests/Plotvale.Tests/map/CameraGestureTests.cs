/*
 * Feeds pointer input and fake positions into a headless world and steps frames by hand, then
 * reads the result from the camera, a follow bubble and the avatar. Each test gets its own host,
 * map and camera controller from the field initialiser and the constructor, and Dispose tears the
 * host down. Nothing moves between steps, so every assertion depends on how many frames or seconds
 * were stepped before it.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Map;

namespace Plotvale.Tests.Map;

/// <summary>The camera's one-finger turn, the UI swallowing drags, and the objects that follow the camera.</summary>
public sealed class CameraGestureTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the map
    /// and camera objects are created.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly MapView _map;

    public CameraGestureTests()
    {
        _map = MapView.Create();
        var camera = new GameObject("Camera").AddComponent<CameraControler>();
        // The map is assigned before the first frame is stepped, so the controller has it when its
        // frame code first runs.
        camera.control = _map;
        _host.StepFrames(2);
    }

    public void Dispose() => _host.Dispose();

    // Canvas points are y-up from the bottom of the 1080 x 1920 canvas; the window is 540 x 960.
    [Theory]
    [InlineData(300f, 1500f, 700f, 1500f, -20f)] // rightwards in the upper half turns left
    [InlineData(300f, 400f, 700f, 400f, 20f)] // rightwards in the lower half turns right
    [InlineData(200f, 1200f, 200f, 800f, 20f)] // downwards in the left half
    [InlineData(900f, 1200f, 900f, 800f, -20f)] // downwards in the right half
    public void A_drag_turns_the_heading_by_a_tenth_of_the_window_pixels_moved_after_its_first_step(
        float x0, float y0, float x1, float y1, float degrees)
    {
        // Starting from 180 keeps the results, 162 and 198, clear of the wrap at 0 and 360.
        _map.Camera.Heading = 180f;
        // Ten steps of 20 window pixels; the first step only marks where the drag starts.
        _host.Drag(new Vector2(x0, y0), new Vector2(x1, y1), steps: 10);
        // A drag of 400 canvas units is 200 window pixels. Nine of the ten steps count, so 180
        // pixels at a tenth of a degree give 18, which is 20 * 0.9.
        Assert.Equal(180f + degrees * 0.9f, _map.Camera.Heading, 2);
        Assert.Equal(57f, _map.Camera.Tilt);
        Assert.Equal(400f, _map.Camera.Distance);
    }

    [Fact]
    public void Still_frames_within_a_slow_drag_keep_it_going()
    {
        _map.Camera.Heading = 180f;
        var at = _host.CanvasToWindow(new Vector2(300f, 1500f));
        _host.Send(InputEvent.Move(at.X, at.Y));
        _host.Send(InputEvent.Down(at.X, at.Y));
        _host.Step();
        for (var i = 1; i <= 10; i++)
        {
            _host.Send(InputEvent.Move(at.X + 20f * i, at.Y));
            // Three frames follow each move, so two of them see no movement. If a still frame
            // ended the drag, the next move would become a new starting mark and its 20 pixels
            // would be lost.
            _host.StepFrames(3);
        }
        _host.Send(InputEvent.Up(at.X + 200f, at.Y));
        _host.Step();

        Assert.Equal(180f - 18f, _map.Camera.Heading, 2);
    }

    [Fact]
    public void A_drag_that_begins_on_a_button_leaves_the_camera_alone()
    {
        var canvas = Canvas.Create("Hud", 5);
        var button = new GameObject("Button", canvas.Transform);
        Scripts.UI.Views.WindowLayout.Place(button.Transform, new Vector2(0, 0), new Vector2(600, 600));
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        _host.StepFrames(1);
        _map.Camera.Heading = 90f;

        // Begins at the canvas centre and ends 740 units higher, farther than the button's 600
        // units of height, so the pointer leaves the button on the way. The camera must still
        // ignore it, because the start decides.
        _host.Drag(new Vector2(540, 960), new Vector2(540, 1700));

        Assert.Equal(90f, _map.Camera.Heading);
    }

    [Fact]
    public void The_pointer_to_an_object_out_of_view_stays_inside_the_screen_and_points_at_it()
    {
        var canvas = Canvas.Create("Pointers", 5);
        var bubbleObject = new GameObject("Bubble", canvas.Transform);
        Scripts.UI.Views.WindowLayout.Place(bubbleObject.Transform, Vector2.Zero, new Vector2(100, 100), new Vector2(0.5f, 0.5f));
        var content = new GameObject("Content", bubbleObject.Transform);
        var arrow = new GameObject("Arrow", bubbleObject.Transform);
        var bubble = bubbleObject.AddComponent<FollowBubble>();
        bubble.content = content;
        bubble.arrow = (RectTransform)arrow.Transform;
        bubble.control = _map;
        _map.SetPosition(-3.7038, 40.4168);
        // About 0.1 degrees of longitude east of the map's centre, close to 9 km at this latitude.
        var far = _map.Markers3D.Create(-3.60, 40.4168, MapArt.Branches(own: true)[0], "Branch_far");
        bubble.SetTarget(far);
        _host.StepFrames(2);

        Assert.True(content.ActiveSelf);
        var at = ((RectTransform)bubbleObject.Transform).AnchoredPosition;
        Assert.InRange(at.X, -FollowBubble.MaxX, FollowBubble.MaxX);
        Assert.InRange(at.Y, -FollowBubble.MaxY, FollowBubble.MaxY);
        // The expected angle is that of the vector from the bubble back to its centred anchor: a
        // bubble at (400, 300) gives atan2(-300, -400), about -143 degrees.
        Assert.Equal(MathF.Atan2(-at.Y, -at.X) * 180f / MathF.PI, NormalizedZ(arrow), 1);

        // Moving the marker onto the camera's target brings it into view, which hides the content;
        // forceEnabled then shows it although the target has not moved.
        far.Position = _map.Camera.Target!.Position;
        _host.StepFrames(2);
        Assert.False(content.ActiveSelf);
        bubble.forceEnabled = true;
        _host.StepFrames(1);
        Assert.True(content.ActiveSelf);
    }

    private static float NormalizedZ(GameObject go)
    {
        // Folds 0 to 360 into the range Atan2 returns, so 217 becomes -143 while 180 stays as it
        // is.
        var z = go.Transform.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void The_avatar_walks_on_each_fix_and_goes_idle_three_seconds_after_the_last()
    {
        var avatar = MapArt.Avatar().Instantiate();
        var player = avatar.GetComponent<PlayerController>()!;
        _host.StepFrames(1);

        player.OnPositionChanged(new Vector2(-3.7f, 40.4f));
        _host.StepSeconds(2);
        player.OnPositionChanged(new Vector2(-3.7f, 40.41f));
        _host.StepSeconds(2.5);
        // It is now 4.5 seconds since the first fix but 2.5 since the second, so walking on proves
        // that a new fix restarts the three-second wait. One more second makes 3.5 and ends it.
        Assert.True(player.IsMoving);
        Assert.Equal(PlayerController.WalkTrigger, player.anim!.CurrentState);

        _host.StepSeconds(1);
        Assert.False(player.IsMoving);
        Assert.Equal(PlayerController.IdleTrigger, player.anim.CurrentState);
    }
}
