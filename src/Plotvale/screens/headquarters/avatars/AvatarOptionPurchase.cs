/*
 * Lists and unlocks an option by whether the local user owns it; with no user it counts as locked.
 * An owned option is listed even if legacy, while an unowned one must be non-legacy and available
 * in the game data.
 */
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Headquarters.Avatars;

/// <summary>An option bought with the limited-time bundle; legacy ones are listed only once owned.</summary>
public sealed class AvatarOptionPurchase : AvatarOption
{
    public string keyText = "";
    public bool isBackground;
    public bool isLegacy;

    public override bool IsUnlocked()
    {
        var user = GameData.LocalUser;
        if (user is null)
            return false;
        // Avatars and backgrounds are looked up separately, so isBackground must match the list
        // the Id comes from.
        return isBackground ? user.IsBackgroundUnlocked(Id) : user.IsAvatarUnlocked(Id);
    }

    public override bool ShouldDisplay()
    {
        if (IsUnlocked())
            return true;
        if (isLegacy)
            return false;
        return GameData.Instance?.IsAvatarAvailable(Id) ?? false;
    }

    public override string LockedMessage() => LocalizationManager.Instance.GetLocalizedValue(keyText);
}
