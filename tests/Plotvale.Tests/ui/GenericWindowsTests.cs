/*
 * Drives windows through their whole life: a presenter or data object is handed to the window
 * manager, the fixture settles, and the texts and buttons of the live window are read. The first
 * class does this with a UI fixture and a small set of help topics of its own. The second works
 * without a window manager, adding controllers, panels and countdowns straight to game objects and
 * moving the host's time by hand. Language, fonts and culture are shared by the process, so the
 * tests that touch them put them back.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.InfoButtonWindows;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Tests.ui;

public sealed class GenericWindowsTests : IDisposable
{
    /// <summary>
    /// The WORKERS topic covers the page kinds the popup must tell apart: two sliced slots with the
    /// second one's image at the right, one sequential slot, and a page left at its defaults.
    /// AUCTION sets no pages, which is the case of a topic with nothing to list. The tests share
    /// this object and only read it.
    /// </summary>
    private static readonly InfoButtonDataProvider Help = new()
    {
        infoButtonDatas =
        [
            new InfoButtonData
            {
                type = InfoType.WORKERS,
                pages =
                [
                    new Page { infoSlots = [new SlicedInfoSlotData { title = "t1" }, new SlicedInfoSlotData { title = "t2", imagePosition = InfoSlotImagesPosition.RIGHT }] },
                    new Page { pageType = PageType.secuential, sequentialInfoSlots = [new SequentialInfoSlotData { title = "s1" }] },
                    new Page(),
                ],
            },
            new InfoButtonData { type = InfoType.AUCTION },
        ],
    };

    private readonly UiFixture _ui = new([WindowTemplates.InfoButtonPopup(Help)]);

    /// <summary>
    /// These settings are static and outlive the fixture. Without the resets, the Spanish set by
    /// one test would reach the texts of the next.
    /// </summary>
    public void Dispose()
    {
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        _ui.Dispose();
    }

    /// <summary>
    /// Opens the hover screen, lets the caller act on it, and returns how often its two callbacks
    /// ran. The fixture settles before the action so that the window is there to be found, and
    /// after it so that closing has finished when the list of live windows is checked to be empty.
    /// </summary>
    private (int Confirmed, int Cancelled) OpenHover(Action<GenericHoverScreenController> act)
    {
        var confirmed = 0;
        var cancelled = 0;
        var data = new GenericHoverScreenData(new UserAction(() => confirmed++, () => cancelled++));
        _ui.Windows.OpenWindow(WindowTemplates.GenericHoverScreen, data);
        _ui.Settle();
        act(_ui.Single<GenericHoverScreenController>());
        _ui.Settle();
        Assert.Empty(_ui.Live());
        return (confirmed, cancelled);
    }

    [Fact]
    public void Confirming_the_hover_screen_runs_only_the_confirm_action()
    {
        var clicks = OpenHover(w => w.Transform.Find("Panel/Buttons/ConfirmButton")!.GameObject.GetComponent<Button>()!.OnClick.Invoke());
        Assert.Equal((1, 0), clicks);
    }

    [Fact]
    public void Cancelling_the_hover_screen_runs_the_cancel_action_once()
    {
        // The window is still in place when the second Close comes, so it must be ignored there;
        // otherwise the cancel count would be 2.
        var clicks = OpenHover(w =>
        {
            w.Close();
            w.Close();
        });
        Assert.Equal((0, 1), clicks);
    }

    [Fact]
    public void Message_windows_show_what_their_presenters_hold()
    {
        // A null message is replaced by the text "Missing Message", while the amount 250 gets a
        // plus sign in front.
        _ui.Windows.OpenWindow<IGenericMessagePresenter>(new GenericMessagePresenter(null));
        _ui.Windows.OpenWindow<ISuccessPriorityWindowPresenter>(new SuccessPriorityWindowPresenter(250));
        _ui.Settle();

        Assert.Equal("Missing Message", _ui.Single<GenericMessageWindow>().view!.messageText!.Value);
        Assert.Equal("+250", _ui.Single<SuccessPriorityWindow>().view!.amountText!.Value);
    }

    [Fact]
    public void Window_texts_follow_the_language_but_the_presenters_message_stays_as_given()
    {
        // The language is chosen and loaded before the windows open, so their labels are expected
        // in Spanish from the start.
        FontsLoader.MarkAvailable();
        LocalizationManager.Instance.Language = "Spanish";
        LocalizationManager.Instance.LoadLocalization();

        // This message is in no language table's hands: it comes from the presenter and has to
        // appear unchanged between a translated title and a translated button.
        _ui.Windows.OpenWindow<IGenericMessagePresenter>(new GenericMessagePresenter("Server says hi"));
        _ui.Windows.OpenWindow<INoConnectionWindowPresenter>(new NoConnectionWindowPresenter());
        _ui.Settle();

        string Shown(WindowBase window, string path) => window.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Value;
        var message = _ui.Single<GenericMessageWindow>();
        Assert.Equal(["Aviso", "Server says hi", "Aceptar"],
            new[] { "Panel/Title", "Panel/Message", "Panel/OkButton/Label" }.Select(p => Shown(message, p)));
        var offline = _ui.Single<NoConnectionWindow>();
        Assert.Equal(["Sin conexión", "No pudimos conectar con el servidor.\nRevisa tu conexión a internet e inténtalo de nuevo.", "Reintentar"],
            new[] { "Panel/Title", "Panel/Message", "Panel/RetryButton/Label" }.Select(p => Shown(offline, p)));
    }

    [Fact]
    public void The_help_popup_pages_round_to_the_first_page()
    {
        _ui.Windows.OpenWindow<IInfoButtonPopupPresenter>(new InfoButtonPopupPresenter(InfoType.WORKERS));
        _ui.Settle();
        var view = _ui.Single<InfoButtonPopupWindow>().view!;
        string Page() => view._pagesNumberText!.Value;
        Assert.Equal("1 / 3", Page());
        // The instantiated slots keep the order of the page's data, so index 1 is the slot with
        // its image at the right. Its right-hand part is the active one, and its title is read
        // from index 1 of the title texts.
        var slots = view.instatiatedTemplates.Select(s => s.GetComponent<InfoSlotSlicedAssetsSetter>()!).ToList();
        Assert.Equal([false, true], slots.Select(s => s.InfoSlotRight!.ActiveSelf));
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("t2"), slots[1]._titleLocalizedText[1]!.Value);

        // Page 2 is sequential: the earlier slots are replaced by a single one, its step label
        // counts from 1, and the parent of the sliced slots is hidden.
        view.ChangePage(1);
        Assert.Equal("2 / 3", Page());
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("info_step") + " 1", Assert.Single(view.instatiatedTemplates).GetComponent<InfoSlotSequentialAssetsSetter>()!._stepText!.Value);
        Assert.False(view.sliceSlotsParent!.GameObject.ActiveSelf);

        // From page 2 these two steps go to page 3 and then round to page 1. Going back from page
        // 1 does not wrap to the last page but stays there.
        view.ChangePage(1);
        view.ChangePage(1);
        Assert.Equal("1 / 3", Page());
        view.ChangePage(-1);
        Assert.Equal("1 / 3", Page());
    }

    [Fact]
    public void A_one_page_topic_without_slots_shows_one_of_one()
    {
        _ui.Windows.OpenWindow<IInfoButtonPopupPresenter>(new InfoButtonPopupPresenter(InfoType.AUCTION));
        _ui.Settle();
        var view = _ui.Single<InfoButtonPopupWindow>().view!;

        // A topic without pages still counts as one page, so the label never reads "1 / 0".
        Assert.Equal("1 / 1", view._pagesNumberText!.Value);
        Assert.Empty(view.instatiatedTemplates);
    }
}

/// <summary>
/// Covers windows and helpers that need only a host: the success notice, the countdown and the
/// panel stack. They are added to bare game objects and called directly, and time moves only when a
/// test steps the host or advances its clock.
/// </summary>
public sealed class OlderWindowsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Text is parsed and rounded to a whole number, so "1500.7" becomes "+1,501", and text that is
    /// no number counts as zero. A double is accepted, but an int is refused: the answer is false
    /// and the text stays empty.
    /// </summary>
    [Theory]
    [InlineData("1500.7", true, "+1,501")]
    [InlineData("junk", true, "+0")]
    [InlineData(42d, true, "+42")]
    [InlineData(7, false, "")]
    public void The_success_notice_takes_text_or_numbers(object data, bool shown, string text)
    {
        // The comma in "+1,501" depends on the current culture, so it is set for this test and
        // restored in the finally block even when an assertion fails.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            var controller = new GameObject("s").AddComponent<SuccessPriorityController>();
            controller.hardCurrencyText = controller.GameObject.AddComponent<Text>();
            bool? answer = null;

            controller.Open(a => answer = a, data);

            Assert.Equal(shown, answer);
            Assert.Equal(text, controller.hardCurrencyText.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_countdown_reports_every_second_down_to_minus_one()
    {
        var host = new GameObject("h").AddComponent<TestHost>();
        var countDown = new CountDown(3);
        var seen = new List<int>();
        countDown.OnSecondsChange += seen.Add;

        countDown.StartCountDown(host);
        // Ten seconds are far more than a count of 3 needs. Four events and no fifth show that the
        // countdown stops by itself once it has reported -1.
        _host.StepSeconds(10);

        Assert.Equal([2, 1, 0, -1], seen);
    }

    [Fact]
    public void A_countdown_catches_up_with_time_away_without_an_event()
    {
        var countDown = new CountDown(30);
        var events = 0;
        countDown.OnSecondsChange += _ => events++;

        // Losing and regaining focus brackets the time away. 75 seconds exceed the 30 that were
        // left, so the count ends at 0 and not at -45, and the listener hears nothing.
        countDown.OnApplicationFocus(false);
        _host.Clock.Advance(TimeSpan.FromSeconds(75));
        countDown.OnApplicationFocus(true);

        Assert.Equal((0, 0), (countDown.Seconds, events));
    }

    [Fact]
    public void Closing_the_last_panel_of_the_stack_opens_no_other()
    {
        var controller = new GameObject("stack").AddComponent<PanelController>();
        var a = new GameObject("a").AddComponent<Panel>();
        var b = new GameObject("b").AddComponent<Panel>();

        // Opening b hides a but keeps it on the stack, so the first close brings a back. The
        // second close empties the stack: both panels are inactive and the count is 0.
        controller.OpenPanel(a);
        controller.OpenPanel(b);
        Assert.Equal((false, true), (a.GameObject.ActiveSelf, b.GameObject.ActiveSelf));
        controller.CloseCurrentPanel();
        Assert.Equal((true, false), (a.GameObject.ActiveSelf, b.GameObject.ActiveSelf));
        controller.CloseCurrentPanel();

        Assert.Equal((false, false, 0), (a.GameObject.ActiveSelf, b.GameObject.ActiveSelf, controller.Count));
    }

    /// <summary>
    /// An empty behaviour, there only because the countdown has to be started on one.
    /// </summary>
    private sealed class TestHost : Behaviour;
}
