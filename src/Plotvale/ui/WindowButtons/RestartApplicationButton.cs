using Plotvale.Engine;

namespace Plotvale.Scripts.UI.WindowButtons;

/// <summary>Starts the game over from the splash scene.</summary>
public sealed class RestartApplicationButton : ButtonSubscriber
{
    public const string SplashScene = "SceneSplash";

    public override void OnClick() => SceneManager.LoadScene(SplashScene);
}
