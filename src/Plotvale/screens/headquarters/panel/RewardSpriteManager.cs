using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Headquarters.Panel;

/// <summary>
/// The features a headquarters level opens, on its card: each in its passed, current or locked look, by how the
/// card's level stands to the player's.
/// </summary>
public sealed class RewardSpriteManager : Behaviour
{
    public GameObject[] rewards = [];
    public Image[] rewardIcons = [], rewardBackgorunds = [], rewardFrames = [];

    public IReadOnlyList<FeatureData> Shown { get; private set; } = [];

    public void ShowRewards(IReadOnlyList<FeatureData> data, int userLevel, int requiredLevel)
    {
        Shown = data;
        // A level with more features than slots shows the first ones.
        for (var i = 0; i < Math.Min(data.Count, rewards.Length); i++)
        {
            var feature = data[i];
            rewards[i].SetActive(true);
            var (icon, background, frame) = requiredLevel < userLevel
                ? (feature.featureIconPreviousLevel, feature.featureBackgroudPreviousLevel, feature.featureFramePreviousLevel)
                : requiredLevel == userLevel
                    ? (feature.featureIcon, feature.featureBackgroud, feature.featureFrame)
                    : (feature.featureIconLocked, feature.featureBackgroudLocked, feature.featureFrameLocked);
            Set(rewardIcons, i, icon);
            Set(rewardBackgorunds, i, background);
            Set(rewardFrames, i, frame);
        }
    }

    private static void Set(Image[] images, int index, Engine.Rendering.Sprite? sprite)
    {
        if (index < images.Length)
            images[index].Sprite = sprite;
    }
}
