/*
 * Checks how the window manager hands windows to one controller per kind, and how those
 * controllers keep their lists, indices and back panel right as windows come and go. Windows are
 * opened either from an asset, which carries its kind, or through a presenter, whose template
 * decides it. Most tests settle the fixture after opening or closing, because tweens delay the
 * final state. Screen names and back panel events are recorded to check what is reported.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;
using static Plotvale.Tests.ui.TestWindows;

namespace Plotvale.Tests.ui;

public sealed class WindowManagerTests : IDisposable
{
    private readonly UiFixture _ui = new([Template<ProbePopup>()]);

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Keeps reported names in order, so a test can compare the whole sequence and notice extra
    /// reports as well as missing ones.
    /// </summary>
    private sealed class ScreenViews : IScreenViewReporter
    {
        public List<string> Names { get; } = [];

        public void ReportScreenView(string screenName) => Names.Add(screenName);
    }

    [Theory]
    [InlineData(WindowType.EMERGENT, typeof(EmergentManager))]
    [InlineData(WindowType.PANEL, typeof(PanelManager))]
    [InlineData(WindowType.POPUP, typeof(PopupManager))]
    [InlineData(WindowType.PRIORITY, typeof(PriorityManager))]
    [InlineData(WindowType.HOVERSCREEN, typeof(HoverScreenManager))]
    [InlineData(WindowType.TOPBAR, typeof(TopbarWindowManager))]
    public void An_asset_goes_to_the_controller_of_its_kind_which_sets_the_window_kind(WindowType type, Type controllerType)
    {
        _ui.Windows.OpenWindow(Asset<KindWindow>(type), null);
        _ui.Settle();

        // Fails if no controller or more than one holds a window, so it also shows that the other
        // controllers were left alone.
        var owner = Assert.Single(_ui.Windows.managers!, m => m.Count > 0);
        Assert.IsType(controllerType, owner);
        Assert.Equal(type, _ui.Single<KindWindow>().WindowType);
        // Hover screens opened from assets are not counted among the opened windows.
        Assert.Equal(type != WindowType.HOVERSCREEN, _ui.Windows.IsAnyOpenedWindow());
    }

    [Fact]
    public void A_presenter_window_goes_to_the_controller_of_its_template_kind()
    {
        var views = new ScreenViews();
        _ui.Windows.ScreenViews = views;

        _ui.Windows.OpenWindow<INoConnectionWindowPresenter>(new NoConnectionWindowPresenter());
        _ui.Windows.OpenWindow<IGenericMessagePresenter>(new GenericMessagePresenter("hi"));
        _ui.Settle();

        // Both windows are open together, yet each controller holds exactly one, so neither kind
        // displaces the other.
        Assert.Single(_ui.Root.Controller<PriorityManager>().WindowObjects);
        Assert.Single(_ui.Root.Controller<EmergentManager>().WindowObjects);
        Assert.Equal(["NoConnection", "GenericMessage"], views.Names);
    }

    [Fact]
    public void Opening_a_window_class_again_force_closes_the_open_one()
    {
        _ui.Windows.OpenWindow<IGenericMessagePresenter>(new GenericMessagePresenter("first"));
        _ui.Settle();
        // The first window is still open here. Afterwards a single window is left and it shows
        // "second", so the old one was replaced and not merely kept with its old text.
        _ui.Windows.OpenWindow<IGenericMessagePresenter>(new GenericMessagePresenter("second"));
        _ui.Settle();

        var window = _ui.Single<GenericMessageWindow>();
        Assert.Equal("second", window.view!.messageText!.Value);
        Assert.Single(_ui.Windows.OpenedWindows);
    }

    [Fact]
    public void Windows_above_a_destroyed_one_are_renumbered_and_close_the_right_window()
    {
        _ui.Windows.OpenWindow(Asset<Answering>(), true);
        _ui.Windows.OpenWindow(Asset<OtherPopup>(), null);
        _ui.Windows.OpenWindow(Asset<ThirdPopup>(), null);
        _ui.Settle();
        var popups = _ui.Root.Controller<PopupManager>();

        // The three popups have indices 0, 1 and 2. Removing the middle one must move ThirdPopup
        // from 2 to 1, since a stale 2 would point past the two windows that remain.
        _ui.Single<OtherPopup>().ForceClose();
        var top = _ui.Single<ThirdPopup>();
        Assert.Equal(1, top.index);

        top.Close();
        top.Close(); // a second tap during the hide tween must not close the window below
        _ui.Settle();

        Assert.IsType<Answering>(Assert.Single(_ui.Live()));
        Assert.Equal(0, _ui.Single<Answering>().index);
        Assert.Single(popups.WindowObjects);
    }

    [Fact]
    public void Closing_the_last_window_hides_the_back_panel_and_reports_the_lobby()
    {
        var views = new ScreenViews();
        _ui.Windows.ScreenViews = views;
        var shown = 0;
        var hidden = 0;
        void Shown() => shown++;
        void Hidden() => hidden++;
        // These events are static, so handlers left attached would outlive this test and keep
        // counting; the finally block removes them even when an assertion fails.
        WindowManager.BackPanelShown += Shown;
        WindowManager.BackPanelHidden += Hidden;
        try
        {
            _ui.Windows.OpenWindow(Asset<Answering>(), true);
            _ui.Windows.OpenWindow(Asset<OtherPopup>(), null);
            _ui.Settle();
            var backPanel = _ui.Root.Canvas.Transform.Find("BackPanel")!.GameObject;
            // The shown event fires for each of the two openings, although the panel is already
            // active at the second. Hiding differs: it fires once, when the last window closes.
            Assert.Equal((2, 0, true), (shown, hidden, backPanel.ActiveSelf));

            _ui.Single<OtherPopup>().Close();
            _ui.Settle();
            Assert.Equal((0, true), (hidden, backPanel.ActiveSelf));

            _ui.Single<Answering>().Close();
            _ui.Settle();
            Assert.Equal((1, false), (hidden, backPanel.ActiveSelf));
            // Exact equality also shows that the two openings from assets, and closing the upper
            // popup, reported no screen name.
            Assert.Equal(["lobby"], views.Names);
        }
        finally
        {
            WindowManager.BackPanelShown -= Shown;
            WindowManager.BackPanelHidden -= Hidden;
        }
    }

    [Fact]
    public void A_top_bar_request_during_the_opening_of_another_is_ignored()
    {
        _ui.Windows.OpenWindow(Asset<KindWindow>(WindowType.TOPBAR), null);
        var topBar = _ui.Root.Controller<TopbarWindowManager>();
        topBar.openingWindow = true; // as while a window has not answered yet
        // Goes straight to the controller, whose flag was set by hand above. The request is
        // dropped and not queued, as only the first window is live after settling.
        topBar.OpenWindow(Asset<OtherPopup>(WindowType.TOPBAR), null);
        _ui.Settle();

        Assert.IsType<KindWindow>(Assert.Single(_ui.Live()));
    }

    [Fact]
    public void A_close_last_hover_screen_with_one_live_closes_nothing()
    {
        var hover = _ui.Root.Controller<HoverScreenManager>();
        _ui.Windows.OpenWindow(Asset<KindWindow>(WindowType.HOVERSCREEN), null);
        _ui.Settle();

        // Only one hover screen is live, so there is none below the top to close and the count
        // grows from 1 to 2.
        _ui.Windows.OpenWindow(new WindowAsset(WindowType.HOVERSCREEN, Template<OtherPopup>()), new HoverScreenData(HoverScreenOpenMethod.closeLast, null));
        _ui.Settle();
        Assert.Equal(2, hover.Count);

        // The live screens are now KindWindow and OtherPopup, in that order. KindWindow is removed
        // and ThirdPopup added at the end, so the count stays at 2.
        _ui.Windows.OpenWindow(new WindowAsset(WindowType.HOVERSCREEN, Template<ThirdPopup>()), new HoverScreenData(HoverScreenOpenMethod.closeLast, null));
        _ui.Settle();
        // The one just below the top goes before the new one is made.
        Assert.Equal(["OtherPopup", "ThirdPopup"], hover.WindowObjects.Select(w => w.Name));
    }
}
