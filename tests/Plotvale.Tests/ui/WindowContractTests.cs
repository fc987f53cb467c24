/*
 * Takes windows through opening, refusal, failure, closing and forced closing, and checks what is
 * left behind each time. The data passed to an Answering window decides the outcome: true is
 * accepted, false is refused and an exception is thrown. Step runs the host briefly to see an
 * early result, while Settle lets the tweens finish before the final state is read. Each test gets
 * its own fixture, disposed afterwards.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;
using static Plotvale.Tests.ui.TestWindows;

namespace Plotvale.Tests.ui;

public sealed class WindowContractTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Sits in the scene as a component and keeps the actions in the order they arrive, so a test
    /// clears the list just before the part it wants to observe.
    /// </summary>
    private sealed class TutorialRecorder : Behaviour, ITutorialTriggers
    {
        public List<TutorialTriggerAction> Actions { get; } = [];

        public void TriggerAction(TutorialTriggerAction action) => Actions.Add(action);

        public void StartTracking()
        {
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_that_refuses_or_throws_is_destroyed_and_the_spinner_goes(bool throws)
    {
        using var errors = new LogCapture(LogLevel.Error);
        var asset = Asset<Answering>();

        _ui.Windows.OpenWindow(asset, throws ? new InvalidCastException("bad data") : false);
        _ui.Host.Step();

        Assert.Empty(_ui.Live());
        Assert.False(_ui.Windows.IsAnyOpenedWindow());
        Assert.False(_ui.UI.spinner!.ActiveSelf);
        Assert.Empty(_ui.Root.Canvas.GetComponentsInChildren<Answering>(includeInactive: true));
        // Both cases end with no window and no spinner; only the thrown exception leaves its
        // message in the error log.
        Assert.Equal(throws, errors.Messages.Any(m => m.Contains("bad data")));
    }

    [Fact]
    public void A_window_that_accepts_is_shown_with_its_tween_and_the_spinner_goes()
    {
        _ui.Windows.OpenWindow(Asset<Answering>(), true);
        Assert.False(_ui.UI.spinner!.ActiveSelf);
        var window = _ui.Single<Answering>();
        // Read before any step, while the show tween still holds the panel at its starting offset;
        // after settling it must equal OriginalPosition.
        Assert.Equal(-2400f, window.GetAnimationRoot().LocalPosition.X);

        _ui.Settle();

        Assert.Equal(window.OriginalPosition, window.GetAnimationRoot().LocalPosition);
        Assert.Equal("Answering", window.WindowName);
        Assert.True(_ui.Root.Canvas.Transform.Find("BackPanel")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_generic_window_from_an_asset_takes_only_its_presenter()
    {
        var asset = new WindowAsset(WindowType.POPUP, Template<ProbePopup>());
        // A string is not the presenter this window needs, so nothing stays live. The same asset
        // is then opened with a real presenter, which shows that a refusal does not spoil it.
        _ui.Windows.OpenWindow(asset, "not a presenter");
        _ui.Host.Step();
        Assert.Empty(_ui.Live());

        var presenter = new ProbePresenter();
        _ui.Windows.OpenWindow(asset, presenter);
        _ui.Settle();
        Assert.Equal(1, presenter.Opened);
        Assert.Single(_ui.Live().OfType<ProbePopup>());
    }

    [Fact]
    public void Close_notifies_the_tutorial_only_when_asked_and_force_close_notifies_nothing()
    {
        var tutorial = new GameObject("Tutorial").AddComponent<TutorialRecorder>();
        _ui.Windows.OpenWindow(Asset<Answering>(), true);
        _ui.Settle();
        var window = _ui.Single<Answering>();
        var closing = 0;
        window.GameObject.AddComponent<WindowEventController>().onWindowClosing.AddListener(() => closing++);
        // With the flag off, closing must not report WindowClosed; the exact comparison below
        // leaves HomeScreen as the only action, while the window's own closing event still fires
        // once.
        window.triggerTutorialEvents = false;
        tutorial.Actions.Clear();

        window.Close();
        _ui.Settle();

        Assert.Equal(1, closing);
        Assert.Equal([TutorialTriggerAction.HomeScreen], tutorial.Actions);
        Assert.Empty(_ui.Live());

        _ui.Windows.OpenWindow(Asset<Answering>(), true);
        _ui.Settle();
        var second = _ui.Single<Answering>();
        var secondClosing = 0;
        second.GameObject.AddComponent<WindowEventController>().onWindowClosing.AddListener(() => secondClosing++);
        tutorial.Actions.Clear();

        // The second window keeps the flag's default, so the missing WindowClosed comes from the
        // forced close. There is no Settle afterwards: the window must leave the live list at
        // once.
        second.ForceClose();

        Assert.Equal(0, secondClosing);
        Assert.DoesNotContain(TutorialTriggerAction.WindowClosed, tutorial.Actions);
        Assert.Empty(_ui.Live());
    }
}
