/*
 * Follows the back key through the stack of buttons kept by the BackManager. Close buttons join
 * the stack when enabled and leave it when disabled; the key presses the top one, and with an
 * empty stack it opens the question whether to quit. The tests open windows through the UI
 * fixture, press the key, and call Settle so that tweens finish before the live windows and the
 * stack are read.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Back;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Tests.ui.TestWindows;

namespace Plotvale.Tests.ui;

public sealed class BackNavigationTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private BackManager Back => _ui.Root.Back;

    /// <summary>
    /// Opens two windows for each text, the message first and the error above it, and settles once
    /// at the end. One text therefore gives two windows with two buttons each.
    /// </summary>
    private void OpenMessages(params string[] texts)
    {
        foreach (var text in texts)
        {
            _ui.Windows.OpenWindow<IMessagePresenter>(new MessagePresenter(text));
            _ui.Windows.OpenWindow<IErrorMessageWindowPresenter>(new ErrorMessageWindowPresenter(text));
        }
        _ui.Settle();
    }

    [Fact]
    public void Escape_presses_the_top_close_button_and_its_window_closes()
    {
        OpenMessages("a");
        Assert.Equal(4, Back.Stack.Count); // close and OK of both windows

        _ui.Host.PressKey(BackManager.BackKey);
        _ui.Settle();

        // The error window was on top and took both its buttons with it, so the stack falls from 4
        // to 2.
        Assert.IsType<MessageWindow>(Assert.Single(_ui.Live()));
        Assert.Equal(2, Back.Stack.Count);

        _ui.Host.PressKey(BackManager.BackKey);
        _ui.Settle();
        Assert.Empty(_ui.Live());
        Assert.Empty(Back.Stack);
    }

    [Fact]
    public void Escape_with_nothing_to_close_asks_to_quit_and_the_quit_button_quits()
    {
        _ui.Host.PressKey(BackManager.BackKey);
        _ui.Settle();

        var window = _ui.Single<CloseAppWindow>();
        Assert.False(_ui.Host.Platform.QuitRequested);
        // The key only raised the question; the quit request comes from this button.
        window.view!.confirmCloseButton!.OnClick.Invoke();
        Assert.True(_ui.Host.Platform.QuitRequested);
    }

    [Fact]
    public void Escape_on_the_no_connection_window_asks_to_quit_above_it()
    {
        // The key does not close this window: it brings up the quit question instead, and the next
        // press removes that question and leaves this one.
        _ui.UI.OpenWindow<INoConnectionWindowPresenter>(new NoConnectionWindowPresenter());
        _ui.Settle();

        _ui.Host.PressKey(BackManager.BackKey);
        _ui.Settle();

        // The last live window is the one drawn on top.
        Assert.IsType<CloseAppWindow>(_ui.Live()[^1]);
        _ui.Host.PressKey(BackManager.BackKey);
        _ui.Settle();
        Assert.IsType<NoConnectionWindow>(Assert.Single(_ui.Live()));
    }

    [Fact]
    public void The_stay_button_answers_the_back_key_of_the_quit_question()
    {
        _ui.Host.PressKey(BackManager.BackKey);
        _ui.Settle();
        // The second press goes to the button that stays, so the question closes and no quit is
        // requested.
        _ui.Host.PressKey(BackManager.BackKey);
        _ui.Settle();

        Assert.Empty(_ui.Live());
        Assert.False(_ui.Host.Platform.QuitRequested);
    }

    [Fact]
    public void Removing_a_button_drops_only_that_button_and_double_registration_names_the_path()
    {
        // Plain buttons do not register themselves, so they are added by hand, which leaves their
        // order under the test's control.
        var buttons = Enumerable.Range(0, 3).Select(i => new GameObject("B" + i, _ui.Root.Canvas.Transform).AddComponent<Button>()).ToList();
        buttons.ForEach(Back.Add);

        var failure = Assert.Throws<InvalidOperationException>(() => Back.Add(buttons[2]));
        Assert.Equal("The button /GlobalCanvas/B2 is already in the stack", failure.Message);

        // Takes out the middle entry, not the top, and the other two keep their order.
        Back.Remove(buttons[1]);
        Assert.Equal([buttons[0], buttons[2]], Back.Stack);
    }

    [Fact]
    public void A_window_closing_slowly_leaves_the_close_buttons_of_the_window_opened_meanwhile()
    {
        _ui.Windows.OpenWindow<IMessagePresenter>(new MessagePresenter("below"));
        _ui.Settle();
        var below = _ui.Single<MessageWindow>();

        below.Close(); // its hide tween still runs while the next window opens and registers its buttons
        _ui.Windows.OpenWindow<IErrorMessageWindowPresenter>(new ErrorMessageWindowPresenter("above"));
        _ui.Settle();

        Assert.DoesNotContain(_ui.Live(), w => w is MessageWindow);
        // Only the two buttons of the window above remain. Had the slow close removed whatever was
        // on top, the key below would find nothing of that window to press.
        Assert.Equal(2, Back.Stack.Count);
        _ui.Host.PressKey(BackManager.BackKey);
        _ui.Settle();
        Assert.Empty(_ui.Live());
    }

    [Fact]
    public void A_close_button_enabled_again_is_back_on_the_stack()
    {
        OpenMessages("a");
        var top = _ui.Single<ErrorMessageWindow>();
        // Each window has two of these, so disabling them takes the stack from 4 to 2, and
        // enabling them puts them back on top for the key to reach.
        var closeButtons = top.GetComponentsInChildren<CloseWindowButton>();
        foreach (var b in closeButtons)
            b.Enabled = false;
        Assert.Equal(2, Back.Stack.Count);
        foreach (var b in closeButtons)
            b.Enabled = true;
        Assert.Equal(4, Back.Stack.Count);

        _ui.Host.PressKey(BackManager.BackKey);
        _ui.Settle();

        Assert.DoesNotContain(_ui.Live(), w => w is ErrorMessageWindow);
    }

    [Fact]
    public void Clicking_a_window_close_button_closes_it()
    {
        OpenMessages("a");
        var ok = _ui.Single<ErrorMessageWindow>().Transform.Find("Panel/OkButton")!;
        var centre = ok.Position;

        // A click at the button's centre goes through the pointer handling, which invoking OnClick
        // directly would skip.
        _ui.Host.Click(new Vector2(centre.X, centre.Y));
        _ui.Settle();

        Assert.DoesNotContain(_ui.Live(), w => w is ErrorMessageWindow);
    }
}
