using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.Managers;

/// <summary>The full-screen no-connection panel; its only way out restarts the client.</summary>
public sealed class ConnectionError : Singleton<ConnectionError>
{
    public const string SplashScene = "SceneSplash";

    public GameObject? noConnectionPanel;

    public UiEvent onConnectionError { get; } = new();

    public void Open()
    {
        PanelFade.Show(noConnectionPanel);
        onConnectionError.Invoke();
    }

    /// <summary>Bound to the panel's button.</summary>
    public void ButtonClose()
    {
        noConnectionPanel?.SetActive(false);
        SceneManager.LoadScene(SplashScene);
    }
}
