using System.Globalization;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Windows.InviteFriendReward;

/// <summary>Texts with another player's name in them: the name is escaped, so it shows as typed.</summary>
public static class InvitationTexts
{
    public static string Body(string key, string nickName) =>
        string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue(key), RichText.Escape(nickName ?? ""));
}
