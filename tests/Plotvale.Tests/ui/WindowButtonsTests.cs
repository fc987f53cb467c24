/*
 * Clicks a button component added to a live window's panel and checks, first after one step and
 * then after settling, when the window it opens appears and whether the current one remains.
 */
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Tests.ui.TestWindows;

namespace Plotvale.Tests.ui;

public sealed class WindowButtonsTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_open_asset_button_opens_after_its_window_has_gone_when_it_closes_it(bool closeCurrent)
    {
        _ui.Windows.OpenWindow(Asset<Answering>(), true);
        _ui.Settle();
        var current = _ui.Single<Answering>();
        var button = current.Transform.Find("Panel")!.GameObject.AddComponent<OpenWindowAssetButton>();
        button.windowToOpen = Asset<OtherPopup>();
        button.closeCurrentWindow = closeCurrent;

        button.OnClick();
        _ui.Host.Step();
        // One step after the click the current window is still live in both cases, but the new
        // popup exists already only when nothing has to close first.
        Assert.Equal(!closeCurrent, _ui.Live().OfType<OtherPopup>().Any());
        Assert.Contains(current, _ui.Live());

        _ui.Settle();
        Assert.Single(_ui.Live().OfType<OtherPopup>());
        Assert.Equal(!closeCurrent, _ui.Live().Contains(current));
    }
}
