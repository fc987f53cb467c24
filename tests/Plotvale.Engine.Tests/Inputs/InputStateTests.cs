/*
 * Checks how pointer and key events sent together are spread over the frames in which a game polls
 * them. The constructor adds a Probe that writes one string per Update into the list it shares
 * with the test. Each test then sends its events, steps the host and compares that list, or the
 * key state, with what should show in each frame.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Inputs;

namespace Plotvale.Engine.Tests.Inputs;

/// <summary>The pointer as the game polls it frame by frame, whatever the host packed into one frame.</summary>
public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly List<string> _frames = [];

    public InputStateTests()
    {
        new GameObject("Probe").AddComponent<Probe>().Frames = _frames;
        _host.Step();
        // Drops what the probe wrote while starting, so that entry 0 belongs to the first frame
        // after the events are sent.
        _frames.Clear();
    }

    public void Dispose() => _host.Dispose();

    private sealed class Probe : Behaviour
    {
        public List<string> Frames = [];

        protected override void Update()
        {
            // Each entry is the touch phase, or "-" without a touch, then "v" for a press and "^"
            // for a release. "Beganv" therefore means that touch and mouse button agree within one
            // frame.
            var touch = Input.TouchCount == 1 ? Input.GetTouch(0).Phase.ToString() : "-";
            var clicks = (Input.GetMouseButtonDown(0) ? "v" : "") + (Input.GetMouseButtonUp(0) ? "^" : "");
            Frames.Add(touch + clicks);
        }
    }

    private void Send(params InputEvent[] events)
    {
        foreach (var e in events)
            _host.Send(e);
    }

    /// <summary>
    /// The expected list has one entry per stepped frame, and its last "-" shows that nothing
    /// lingers. A double tap takes four frames and then an idle one, while moves get no frame of
    /// their own.
    /// </summary>
    public static TheoryData<string, InputEvent[], string[]> SameFrame => new()
    {
        { "press and release", [InputEvent.Down(10, 10), InputEvent.Up(10, 10)], ["Beganv", "Ended^", "-"] },
        { "moved press and release", [InputEvent.Move(5, 5), InputEvent.Down(5, 5), InputEvent.Move(8, 8), InputEvent.Up(8, 8)], ["Beganv", "Ended^", "-"] },
        { "double tap", [InputEvent.Down(10, 10), InputEvent.Up(10, 10), InputEvent.Down(10, 10), InputEvent.Up(10, 10)],
            ["Beganv", "Ended^", "Beganv", "Ended^", "-"] },
        { "press lost with the focus", [InputEvent.Down(10, 10), InputEvent.Focus(false)], ["Beganv", "Canceled^", "-"] },
    };

    [Theory]
    [MemberData(nameof(SameFrame))]
    public void Every_press_and_release_packed_into_one_frame_is_seen_in_frames_of_its_own(string events, InputEvent[] sent, string[] expected)
    {
        Send(sent);
        _host.StepFrames(expected.Length);

        Assert.True(expected.SequenceEqual(_frames), events + ": " + string.Join(", ", _frames));
    }

    [Fact]
    public void Keys_behind_a_deferred_release_keep_their_order()
    {
        // The release waits for the second frame and B, sent behind it, waits too. A is ahead of
        // the release and arrives in the first frame. C is sent a frame later and still comes in
        // together with B.
        Send(InputEvent.Down(10, 10), InputEvent.KeyDown(KeyCode.A), InputEvent.Up(10, 10), InputEvent.KeyDown(KeyCode.B));
        _host.Step();
        Assert.True(_host.World.Input.GetKey(KeyCode.A));
        Assert.False(_host.World.Input.GetKey(KeyCode.B));
        Send(InputEvent.KeyDown(KeyCode.C));
        _host.Step();

        Assert.True(_host.World.Input.GetKeyDown(KeyCode.B));
        Assert.True(_host.World.Input.GetKeyDown(KeyCode.C));
        Assert.Equal(["Beganv", "Ended^"], _frames);
    }
}
