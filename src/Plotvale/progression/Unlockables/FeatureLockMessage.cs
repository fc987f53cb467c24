using System.Globalization;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Unlockables;

/// <summary>The text a locked feature shows: the localized "unlocks at level" with the feature's level.</summary>
public static class FeatureLockMessage
{
    public const string Key = "chain_window_unlock_at";

    public static string For(FeatureData feature, string key = Key) =>
        string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue(key), FeatureDataUtility.GetUnlockLevel(feature));
}
