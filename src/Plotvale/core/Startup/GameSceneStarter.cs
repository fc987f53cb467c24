using System.Collections;
using Plotvale.Engine;
using Plotvale.Scripts.Managers;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>
/// Stands in for the map's player character: once the game scene is set up and the login's preload has
/// entered the game it waits a second, then closes the loading screen with a fade and announces that the
/// game is ready.
/// </summary>
public sealed class GameSceneStarter : Behaviour
{
    public const float CloseDelaySeconds = 1f;

    public bool IsGameReady { get; private set; }

    public event Action? OnGameReady;

    protected override void Start() => StartCoroutine(CloseLoading());

    private IEnumerator CloseLoading()
    {
        // The scene loads while the login's preload still runs; the player enters only once it is through.
        yield return new WaitWhile(() => FindFirstObjectByType<PanelLogin>() is { IsPreloading: true });
        yield return new WaitForSeconds(CloseDelaySeconds);
        if (LoadingManager.Instance is { } loading)
            loading.Close(true, GameReady);
        else
            GameReady();
    }

    private void GameReady()
    {
        IsGameReady = true;
        Log.Info("Game ready");
        OnGameReady?.Invoke();
    }
}
