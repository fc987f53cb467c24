/*
 * Draws the Facebook reward button, including an icon of its own, from the presenter's state, and
 * hands clicks to that presenter with the window to open from.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Facebook;

public sealed class RewardedFacebookButtonView : RewardButtonView
{
    public WindowBase? windowBase;
    public Image? facebookIconImage;
    public Sprite? normalFacebookIconSprite;
    public Sprite? collectedFacebookIconSprite;
    private RewardedFacebookButtonPresenter? _presenter;

    protected override void EnsurePresenter() => _presenter ??= new RewardedFacebookButtonPresenter(this);

    public override void OnClick() => _presenter?.FacebookLogin(windowBase ?? GetComponentInParent<WindowBase>());

    /// <summary>
    /// Without a presenter the collected look is drawn.
    /// </summary>
    public override void UpdateUI() => UpdateEverything(_presenter?.IsInteractable ?? false);

    public override void UpdateEverything(bool isNormal)
    {
        base.UpdateEverything(isNormal);
        if (facebookIconImage is not null && (isNormal ? normalFacebookIconSprite : collectedFacebookIconSprite) is { } sprite)
            facebookIconImage.Sprite = sprite;
    }

    /// <summary>
    /// Cleanup waits for destruction, not disabling, because EnsurePresenter reuses the existing
    /// presenter and would not subscribe it again.
    /// </summary>
    protected override void OnDestroy() => _presenter?.Cleanup();
}
