/*
 * Opens the settings, social login, connect and user-exists windows in turn in a rendered game and
 * saves a picture of each. The two windows with provider buttons are also measured from their
 * world corners, to check that the buttons stay inside the panel, under the message and clear of
 * each other. Each window gets a second of stepping before it is measured or drawn.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Settings;
using Plotvale.Scripts.Settings.Logout.Login;
using Plotvale.Scripts.Settings.Message.UserExists;
using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.SocialLogins.Presenters;
using Plotvale.Scripts.SocialLogins.Views;
using Plotvale.Scripts.UI;
using Plotvale.Tests.Core.Startup;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.accounts.SocialLogins;

public sealed class ConnectWindowsLookTests
{
    /// <summary>
    /// Takes corner 0 as bottom left and corner 2 as top right. Y grows upwards, so Top is the
    /// larger number in the comparisons.
    /// </summary>
    private static (float Left, float Bottom, float Right, float Top) Box(Component c)
    {
        var corners = c.Transform.GetWorldCorners();
        return (corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    /// <summary>Every provider button sits inside the panel, below the text, and none covers another.</summary>
    private static void AssertProviderRows(Component window)
    {
        var panel = Box(window.Transform.Find("Panel")!);
        var message = Box(window.Transform.Find("Panel/Message")!);
        // The close button is left out by name, as it belongs to no provider. Sorting from the top
        // down lets the loop compare neighbours only: if each row starts at or below the bottom of
        // the one before it, no two can overlap.
        var rows = window.Transform.GetComponentsInChildren<Button>().Where(b => b.GameObject.Name.EndsWith("Button") && b.GameObject.Name != "CloseButton")
            .Select(Box).OrderByDescending(b => b.Top).ToList();
        // The count has to be checked too, since Assert.All passes on an empty list.
        Assert.Equal(3, rows.Count);
        Assert.All(rows, r => Assert.True(r.Left >= panel.Left && r.Right <= panel.Right && r.Bottom >= panel.Bottom && r.Top <= message.Bottom));
        for (var i = 1; i < rows.Count; i++)
            Assert.True(rows[i].Top <= rows[i - 1].Bottom);
    }

    [Fact]
    public async Task The_connect_windows_fit_their_rows_on_the_card()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame(render: true);
        Assert.True(game.StepUntilGameReady());
        var ui = game.Find<UIManager>()!;

        ui.OpenWindow<ISettingsPresenter>(SettingsTemplates.Settings, new SettingsPresenter());
        game.Host.StepSeconds(1);
        // ActiveInHierarchy also needs the parents to be active, so this proves that the guest's
        // connect row is really on show.
        Assert.True(game.Find<SettingsWindow>()!.Transform.Find("Panel/Rows/ConnectButton")!.GameObject.ActiveInHierarchy);
        ScreenShots.Save(game.Host, "connect-settings.png");
        game.Find<SettingsWindow>()!.Close();

        ui.OpenWindowAsset(ConnectTemplates.SocialLogin, new SocialLoginMergePresenter());
        game.Host.StepSeconds(1);
        AssertProviderRows(game.Find<SocialLoginViewEmergent>()!);
        ScreenShots.Save(game.Host, "connect-social-window.png");
        game.Find<SocialLoginViewEmergent>()!.Close();

        ui.OpenWindow<ILoginPresenter>(new LoginPresenter());
        game.Host.StepSeconds(1);
        AssertProviderRows(game.Find<LoginWindow>()!);
        ScreenShots.Save(game.Host, "connect-window.png");

        ui.OpenWindow<IUserExistsPresenter>(new UserExistsPresenter(LoginPresenter.UserExistsMessage));
        game.Host.StepSeconds(1);
        ScreenShots.Save(game.Host, "connect-user-exists.png");
    }
}
