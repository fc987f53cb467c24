/*
 * Unlocks an option once the local user's level reaches unlockedAt, that level included; with no
 * user the level counts as 0. The locked message formats the same number into the localized text.
 */
using System.Globalization;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Headquarters.Avatars;

/// <summary>An option that unlocks at a player level.</summary>
public sealed class AvatarOptionLevel : AvatarOption
{
    public int unlockedAt;
    public string keyText = "";

    public override bool IsUnlocked() => (GameData.LocalUser?.level ?? 0) >= unlockedAt;

    public override string LockedMessage() =>
        string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue(keyText), unlockedAt);
}
