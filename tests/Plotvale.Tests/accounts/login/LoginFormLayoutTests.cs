using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Accounts.Login.Views;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Accounts.Login;

/// <summary>The sign-in form's rows stand one under another inside the card, and a remark that shows moves none of them.</summary>
public sealed class LoginFormLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    private static (float Top, float Bottom) Span(Transform t)
    {
        var c = ((RectTransform)t).GetWorldCorners();
        return (MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].Y, c[2].Y));
    }

    [Fact]
    public void The_rows_never_overlap_and_stay_inside_the_card_when_the_remark_shows()
    {
        var panel = LoginPanelView.Build(Canvas.Create().Transform);
        var form = panel.panels[0];
        form.SetActive(true);
        _host.StepFrames(3);
        var card = form.Transform.Find("Card")!;
        var rows = card.Children.Where(r => r.GameObject.ActiveSelf && r.GameObject.Name != "Gap").ToList();
        var before = rows.Select(r => Span(r)).ToList();

        panel.loginNotice!.SetActive(true);
        _host.StepFrames(3);

        Assert.Equal(before, rows.Select(r => Span(r)).ToList());
        Assert.Contains(rows, r => r.GameObject.Name == "GuestButton");
        Assert.Contains(rows, r => r.GameObject.Name == "Links");
        var (cardTop, cardBottom) = Span(card);
        // In screen order, whichever way the canvas counts its heights.
        var spans = before.OrderBy(s => s.Top).ToList();
        Assert.InRange(spans[0].Top, cardTop, cardBottom);
        Assert.InRange(spans[^1].Bottom, cardTop, cardBottom);
        for (var i = 1; i < spans.Count; i++)
            Assert.True(spans[i - 1].Bottom <= spans[i].Top + 0.01f, $"row {i - 1} runs into row {i}: {spans[i - 1]} / {spans[i]}");
    }
}
