using Plotvale.Engine;
using Plotvale.Engine.Scenes;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Accounts.Login.Views;
using Plotvale.Scripts.Core.Startup.Views;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>The login scene: the login panel with the no-connection and maintenance panels above the loading screen.</summary>
public static class SceneLogin
{
    public const string Name = "SceneLogin";

    /// <summary>Above the loading screen, which stays up behind the panels.</summary>
    public const int SortingOrder = LoadingScreen.SortingOrder + 10;

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, _ => Build());

    public static PanelLogin Build()
    {
        var canvas = Canvas.Create("LoginCanvas", SortingOrder);
        var login = LoginPanelView.Build(canvas.Transform);
        StartupPanels.NoConnection(canvas.Transform);
        StartupPanels.Maintenance(canvas.Transform);
        return login;
    }
}
