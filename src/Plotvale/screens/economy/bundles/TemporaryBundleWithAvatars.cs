using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>A bundle sold until the limited offer ends, unlocking an avatar and a background.</summary>
public sealed class TemporaryBundleWithAvatars : Bundle
{
    public AvatarOption[]? AvatarsUnlocked;
    public AvatarOption[]? BackgroundsUnlocked;
    public int truckUpgrades;

    public int TruckUpgrades => truckUpgrades;

    public bool UnlocksAvatars => AvatarsUnlocked is { Length: > 0 };

    public bool UnlocksBackgrounds => BackgroundsUnlocked is { Length: > 0 };

    public override bool IsAvailable => !isLegacy && GameData.Instance is { } data && data.LimitedBannerEndDate > Clock.UtcNow;
}
