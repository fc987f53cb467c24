using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.WindowButtons;

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons;

/// <summary>
/// A one-time reward button: the normal look while the reward can be earned, the collected look after.
/// It stays pressable; a press while collected does nothing.
/// </summary>
public abstract class RewardButtonView : ButtonSubscriber, IRewardButtonView
{
    public Image? backgroundImage;
    public Color normalBackgroundColor = Color.white;
    public Color collectedBackgroundColor = Color.white;
    public Image? backgroundRewardImage;
    public Color normalBackgroundRewardColor = Color.white;
    public Color collectedBackgroundRewardColor = Color.white;
    public Text? rewardText;
    public Color gradient1 = Color.white;
    public Color gradient2 = Color.white;
    public Color collectedRewardTextColor = Color.white;
    public Image? rewardIconImage;
    public Sprite? normalRewardIcon;
    public Sprite? collectedRewardIcon;

    /// <summary>Whether the normal look shows.</summary>
    public bool ShowsNormal { get; private set; }

    public abstract void UpdateUI();

    protected override void OnEnable()
    {
        base.OnEnable();
        EnsurePresenter();
        UpdateUI();
    }

    protected abstract void EnsurePresenter();

    public virtual void UpdateEverything(bool isNormal)
    {
        ShowsNormal = isNormal;
        UpdateBackground(isNormal);
        UpdateRewardBackground(isNormal);
        UpdateRewardIcon(isNormal);
        UpdateRewardText(isNormal);
    }

    protected virtual void UpdateBackground(bool isNormal)
    {
        if (backgroundImage is not null)
            backgroundImage.Color = isNormal ? normalBackgroundColor : collectedBackgroundColor;
    }

    protected virtual void UpdateRewardBackground(bool isNormal)
    {
        if (backgroundRewardImage is not null)
            backgroundRewardImage.Color = isNormal ? normalBackgroundRewardColor : collectedBackgroundRewardColor;
    }

    protected virtual void UpdateRewardIcon(bool isNormal)
    {
        if (rewardIconImage is not null && (isNormal ? normalRewardIcon : collectedRewardIcon) is { } icon)
            rewardIconImage.Sprite = icon;
    }

    // The text engine colours a label as one; the gradient's top colour stands for the normal look.
    protected virtual void UpdateRewardText(bool isNormal)
    {
        if (rewardText is not null)
            rewardText.Color = isNormal ? gradient1 : collectedRewardTextColor;
    }
}
