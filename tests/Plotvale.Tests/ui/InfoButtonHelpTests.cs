/*
 * Checks that help can be reached from the windows that offer it. One test builds the window
 * templates alone and compares their info button with the topic listed for them, then looks up
 * that topic's lines in English. The other runs the rendered interface, puts an info button on an
 * open window, clicks it by screen position and inspects the popup that appears. Both rely on the
 * host and the English texts that are set up for the test.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.InfoButtonWindows;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ui;

/// <summary>The info buttons of the windows and the game's help they open.</summary>
public sealed class InfoButtonHelpTests : IDisposable
{
    // The host first: the texts' language is a stored preference of its world.
    private readonly UiFixture _ui = new([HelpTopics.Popup], render: true);
    private readonly EnglishTexts _texts = new();

    public void Dispose()
    {
        _ui.Dispose();
        _texts.Dispose();
    }

    /// <summary>
    /// Pairs a template's name with the topic its button must carry. The name has to match exactly
    /// one entry of Windows(), or Single throws, so a window added here needs its template added
    /// there as well.
    /// </summary>
    public static TheoryData<string, InfoType> Placements => new()
    {
        { "WorkersWindow", InfoType.WORKERS },
        { "PropertiesWindow", InfoType.PROPERTIES },
        { "BranchesPanelWindow", InfoType.BRANCHES },
        { "ExplorationPopUpWindow", InfoType.EXPLORATION },
        { "AuctionsWindow", InfoType.AUCTION },
        { "DailyWeeklyWindow", InfoType.DAILYWEEKLY },
        { "RentingContractWindow", InfoType.RENTINGCONTRACT },
    };

    // Built once a host runs: a template's class is probed on creation.
    private static WindowTemplate[] Windows() =>
    [
        Plotvale.Scripts.Workers.WorkersWindowTemplates.Workers,
        Plotvale.Scripts.Properties.PropertiesList.PropertiesWindowTemplates.Window,
        Plotvale.Scripts.Headquarters.Branches.BranchesWindowTemplates.Window,
        Plotvale.Scripts.Geolocalization.VehicleWindowTemplates.Exploration,
        Plotvale.Scripts.Auctions.AuctionsWindowTemplates.Auctions,
        Plotvale.Scripts.Windows.DailyWeekly.DailyWeeklyTemplates.Window,
        Plotvale.Scripts.Properties.Views.PropertyWindowTemplates.RentingContract,
    ];

    // Each window of a help topic carries one info button on it, and the topic has help to show.
    [Theory]
    [MemberData(nameof(Placements))]
    public void A_topics_window_carries_one_info_button_whose_help_exists_in_words(string window, InfoType topic)
    {
        // The template is instantiated without a parent and outside the window manager, which is
        // why the test destroys the object itself at the end.
        var built = Windows().Single(t => t.Name == window).Instantiate(null);
        var button = Assert.Single(built.GetComponentsInChildren<InfoButton>(true));
        Assert.Equal(topic, button.infoType);

        // A topic must have exactly one page, and that page three lines. A title or subtitle
        // containing "Missing" fails the test, which catches a line whose words were not found.
        var lines = Assert.Single(HelpTopics.Provider.GetInfoButtonData(topic)!.pages).infoSlots;
        Assert.Equal(3, lines.Length);
        Assert.All(lines, l => Assert.DoesNotContain("Missing", EnglishTexts.Text(l.title) + EnglishTexts.Text(l.subTitle), StringComparison.Ordinal));
        EngineObject.Destroy(built);
    }

    [Fact]
    public void A_tap_on_an_info_button_opens_the_help_of_its_topic_above_its_window_even_an_emergent_one()
    {
        _ui.UI.OpenWindow<IInformationPresenter>(new InformationPresenter());
        _ui.Settle();
        var host = _ui.Single<InformationWindow>();
        // The button is added by the test to a window that is already open, and one frame is
        // stepped before its corners are read so that the layout has placed it.
        var info = InfoCornerButton.Add((RectTransform)host.GetAnimationRoot(), InfoType.AUCTION);
        _ui.Host.Step();

        var corners = info.Transform.GetWorldCorners();
        // Corners 0 and 2 are opposite, so their average is the middle of the button: corners at
        // (100, 200) and (140, 240) would give a click at (120, 220).
        _ui.Host.Click(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        _ui.Settle();

        var popup = _ui.Single<InfoButtonPopupWindow>();
        Assert.Equal(InfoType.AUCTION, popup.view!.windowType);
        var titles = popup.GameObject.GetComponentsInChildren<Text>().Where(t => t.GameObject.Name == "Title" && t.GameObject.ActiveInHierarchy)
            .Select(t => t.Value).ToList();
        Assert.Contains(EnglishTexts.Text(HelpTopics.TitleKey("auction", 1)), titles);
        Assert.Contains(EnglishTexts.Text(HelpTopics.TitleKey("auction", 3)), titles);
        Assert.Equal("1 / 1", popup.view._pagesNumberText!.Value);
        ScreenShots.Save(_ui.Host, "help-auction.png");
        // The help lies above the window it came from, an emergent one here, which stays open below it.
        var live = _ui.Live();
        // Live windows are compared by their place in the list, where a later place means further
        // up. IndexOf would give -1 for a closed host, but Single found it before the click.
        Assert.True(live.IndexOf(popup) > live.IndexOf(host), "the help opened beneath its window");
    }
}
