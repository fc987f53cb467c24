using Plotvale.Engine.Hosting;

namespace Plotvale.Engine.Tests.Hosting;

public sealed class RedrawPacerTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>Steps a pacer frame by frame; a frame "changes" when <paramref name="changes"/> says so.</summary>
    private static List<int> DrawnFrames(RedrawPacer pacer, int frames, Func<int, bool> changes, Func<int, bool>? input = null)
    {
        var drawn = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            var now = i * Frame;
            if (input?.Invoke(i) == true)
                pacer.Touched(now);
            if (!pacer.ShouldDraw(now))
                continue;
            drawn.Add(i);
            pacer.Drawn(now, changes(i));
        }
        return drawn;
    }

    [Fact]
    public void A_moving_picture_is_drawn_every_frame()
    {
        Assert.Equal(120, DrawnFrames(new RedrawPacer(), 120, _ => true).Count);
    }

    [Fact]
    public void A_still_picture_drops_to_the_idle_rate_after_half_a_second()
    {
        var drawn = DrawnFrames(new RedrawPacer(), 150, i => i == 0);

        // Half a second at full rate, then one frame in six (10 a second).
        Assert.Equal(Enumerable.Range(0, 30), drawn.Take(30));
        var idle = drawn.Skip(30).ToList();
        Assert.All(idle.Zip(idle.Skip(1)), pair => Assert.Equal(6, pair.Second - pair.First));
        Assert.InRange(idle.Count, 19, 21);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Movement_or_input_while_idle_brings_back_full_rate_within_an_idle_frame(bool byInput)
    {
        const int At = 60;
        // Input at frame 60 whose effect shows from then on, or an animation that starts by itself.
        var drawn = DrawnFrames(new RedrawPacer(), 150, i => i == 0 || i >= At, i => byInput && i == At);

        var noticed = drawn.First(i => i >= At);
        Assert.InRange(noticed, At, byInput ? At : At + 6);
        Assert.Equal(Enumerable.Range(noticed, 150 - noticed), drawn.SkipWhile(i => i < At));
    }

    [Fact]
    public void A_zero_idle_rate_draws_every_frame()
    {
        Assert.Equal(120, DrawnFrames(new RedrawPacer { IdleFrameRate = 0 }, 120, i => i == 0).Count);
    }
}
