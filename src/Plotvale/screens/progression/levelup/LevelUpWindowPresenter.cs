/*
 * Combines the current game data with the category and referral given to the constructor into one
 * LevelUpViewData, pushed to the view from SetView. The view's Destroying event later leads to the
 * close callback, so that callback depends on SetView having run.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Windows.LevelUp;

/// <summary>Fills the window from the game data; the close callback runs when the window is gone.</summary>
public sealed class LevelUpWindowPresenter(Category? categoryUnlocked, GameUser? referralGameUser, Sprite? referralProfileSprite, Action? closeCallback)
    : ILevelUpWindowPresenter
{
    private ILevelUpWindowView? _view;
    private readonly Category? _categoryUnlocked = categoryUnlocked;
    private readonly GameUser? _referralGameUser = referralGameUser;
    private readonly Sprite? _referralProfileSprite = referralProfileSprite;
    private readonly Action? _closeCallback = closeCallback;

    public void SetView(ILevelUpWindowView view)
    {
        _view = view;
        _view.Destroying += (_, _) => OnDestroying();
        var data = GameData.Instance;
        // Without game data the level reads 0, which fails the range test below, so no
        // headquarters sprite is looked up.
        var level = data?.Level ?? 0;
        // Level 1 sits at index 0, so level 3 takes headquarters[2]; a level past the end gives no
        // sprite instead of an index error.
        var headquarters = data?.HeadquarterImages ?? [];
        _view.UpdateUI(new LevelUpViewData
        {
            UnlockedCategory = _categoryUnlocked is not null,
            CategoryName = _categoryUnlocked?.Name ?? "",
            CategorySprite = _categoryUnlocked is null ? null : data?.GetCompleteBuildingImage(_categoryUnlocked.Name, 1),
            HasReferral = _referralGameUser is not null,
            HeadquartersSprite = level >= 1 && level <= headquarters.Length ? headquarters[level - 1] : null,
            PlayerLevel = level,
            ReferralNickname = _referralGameUser?.nickName ?? "",
            ReferralSprite = _referralProfileSprite,
        });
    }

    public void OnDestroying() => _closeCallback?.Invoke();
}
