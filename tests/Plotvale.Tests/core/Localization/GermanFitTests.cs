/*
 * Lays out real German texts in a rendering host and measures the result, since a correct string
 * can still be wrapped, cut or shrunk on screen. The constructor brings the static localization
 * and font state to German, and each test builds a widget on the shared canvas, steps some frames
 * and reads the text layout.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Trucks.Claim;

namespace Plotvale.Tests.Core.Localization;

/// <summary>German's long words on the narrow places that showed them badly: whole and readable.</summary>
public sealed class GermanFitTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly Canvas _canvas;

    public GermanFitTests()
    {
        // Order matters: the resets drop state left by other tests, and the preference must be
        // stored before Initialize, which picks the language from it. Labels hold their text back
        // until the fonts are marked available.
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Preferences.SetString(LocalizationManager.SelectedLanguagePreference, "German");
        LocalizationManager.Instance.Initialize();
        FontsLoader.MarkAvailable();
        _canvas = Canvas.Create("Canvas");
    }

    public void Dispose()
    {
        LocalizationManager.Reset();
        FontsLoader.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// Joins the runs of one laid-out line, giving what is drawn there rather than the whole value;
    /// the index must lie within the layout's lines.
    /// </summary>
    private static string Line(Text text, int i) => string.Concat(text.GetLayout().Lines[i].Runs.Select(r => r.Text));

    [Fact]
    public void The_claim_button_shows_its_word_whole()
    {
        var widget = SoftCurrencyClaimLayout.Create(_canvas.Transform, 0f);
        _host.StepFrames(3);

        var label = widget.Transform.Find("ClaimButton/Label")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("Einsammeln", label.Value);
        // The value alone would not reveal a wrap, so the layout must have one line that holds the
        // full word.
        Assert.Single(label.GetLayout().Lines);
        Assert.Equal("Einsammeln", Line(label, 0));
    }

    [Fact]
    public void A_branch_card_caption_takes_a_second_line_rather_than_shrink_out_of_sight()
    {
        var window = BranchesWindowTemplates.Window.Instantiate(_canvas.Transform).GetComponent<BranchesPanelWindow>()!;
        var card = window.view!.cardTemplate!.Instantiate(_canvas.Transform);
        _host.StepFrames(3);

        foreach (var name in new[] { "IncomeCaption", "PropertiesCaption" })
        {
            var caption = card.Transform.Find(name)!.GameObject.GetComponent<Text>()!;
            var layout = caption.GetLayout();
            // The caption may shrink to fit, but not below 20.
            Assert.True(layout.FontSize >= 20f, $"{name} at {layout.FontSize}");
            Assert.False(layout.IsTruncated, name);
            // Half a unit of slack keeps rounding from failing a line that just fits.
            Assert.All(layout.Lines, l => Assert.True(l.Width <= caption.Transform.Rect.Width + 0.5f, name));
        }
        var income = card.Transform.Find("IncomeCaption")!.GameObject.GetComponent<Text>()!;
        // Trimming drops any space left where the line was broken.
        Assert.Equal(("Stündliches", "Einkommen"), (Line(income, 0).Trim(), Line(income, 1).Trim()));
    }
}
