/*
 * Draws the rate-us reward button with its three stars and glow, and passes clicks to a presenter
 * that opens the rating window.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.RateUs;

public sealed class RewardedRateUsButtonView : RewardButtonView
{
    public WindowTemplate? rateUsWindow;
    public WindowBase? windowBase;
    public Image? starImage1;
    public Image? starImage2;
    public Image? starImage3;
    public Sprite? normalStarSprite;
    public Sprite? collectedStarSprite;
    public GameObject? glow;
    private RewardedRateUsPresenter? _presenter;

    public RewardedRateUsPresenter? Presenter => _presenter;

    protected override void EnsurePresenter() => _presenter ??= new RewardedRateUsPresenter(this);

    /// <summary>
    /// An assigned windowBase wins; otherwise the nearest parent window is used. A null
    /// rateUsWindow is allowed, as the presenter then opens the window without a template.
    /// </summary>
    public override void OnClick() => _presenter?.Rate(windowBase ?? GetComponentInParent<WindowBase>(), rateUsWindow);

    public override void UpdateUI() => UpdateEverything(_presenter?.IsInteractable ?? false);

    public override void UpdateEverything(bool isNormal)
    {
        base.UpdateEverything(isNormal);
        // A star that is not assigned, or a look without a sprite, is skipped, so the star keeps
        // its present sprite.
        foreach (var star in new[] { starImage1, starImage2, starImage3 })
            if (star is not null && (isNormal ? normalStarSprite : collectedStarSprite) is { } sprite)
                star.Sprite = sprite;
        glow?.SetActive(isNormal);
    }
}
