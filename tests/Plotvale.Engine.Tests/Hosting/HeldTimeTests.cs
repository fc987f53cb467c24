using Plotvale.Engine.Hosting;

namespace Plotvale.Engine.Tests.Hosting;

public sealed class HeldTimeTests
{
    [Fact]
    public void A_held_step_runs_the_work_that_came_back_before_time_moves_one_frame()
    {
        using var host = new HeadlessHost();
        var start = host.Clock.UtcNow;
        var seen = new List<(DateTime Clock, float Delta)>();
        // Work under way until a reply is posted to the frame thread, as an answer from the network would be.
        var answered = false;
        host.HoldTime = () => !answered || host.World.MainThread.Pending > 0;
        _ = Task.Run(() => host.World.MainThread.Post(_ =>
        {
            seen.Add((host.Clock.UtcNow, host.World.Time.UnscaledDeltaTime));
            answered = true;
        }, null));

        host.Step();

        Assert.Equal([(start, 0f)], seen);
        Assert.Equal(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60), host.Clock.UtcNow - start);
    }
}
