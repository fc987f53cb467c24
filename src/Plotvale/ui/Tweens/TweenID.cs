namespace Plotvale.Scripts.UI.Tweens;

/// <summary>Ids that let every tween of one group be found or killed together.</summary>
public enum TweenID
{
    GAME_UI = 0,
    MAIN_MENU_UI = 1,
    TUTORIAL_UI = 2,
}
