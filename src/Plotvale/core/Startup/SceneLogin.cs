using Plotvale.Engine;
using Plotvale.Engine.Scenes;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Accounts.Login.Views;
using Plotvale.Scripts.Core.Startup.Views;
using Plotvale.Scripts.UI.Back;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>
/// The login scene: the login panel with the no-connection and maintenance panels above the loading screen,
/// and the back key, which with nothing to go back to asks whether to quit, as in the game.
/// </summary>
public static class SceneLogin
{
    public const string Name = "SceneLogin";

    /// <summary>Above the loading screen, which stays up behind the panels.</summary>
    public const int SortingOrder = LoadingScreen.SortingOrder + 10;

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, _ => Build());

    public static PanelLogin Build()
    {
        // The back key's canvas comes first, so back buttons built later find its manager. It stays behind
        // when the login canvas goes along into the game scene for the preload, which has its own.
        var back = Canvas.Create("LoginBackCanvas", SortingOrder + 5);
        back.GameObject.AddComponent<BackManager>();
        var canvas = Canvas.Create("LoginCanvas", SortingOrder);
        var login = LoginPanelView.Build(canvas.Transform);
        StartupPanels.NoConnection(canvas.Transform);
        StartupPanels.Maintenance(canvas.Transform);
        back.GameObject.AddComponent<ExitPanelManager>().closeAppPanel = StartupPanels.CloseApp(back.Transform);
        return login;
    }
}
