using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>Tells the player what connecting a social account is worth.</summary>
public sealed class FacebookBenefPopupController : EmergentBase
{
    public const int Reward = 200;

    public Text? rewardText;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        try
        {
            Fill();
            displayWindow?.Invoke(true);
        }
        catch (Exception ex)
        {
            Log.Error("[FacebookBenefPopupController] FAILED with error: " + ex.Message + ",maybe [LocalizationManager] not instanciated?, [StackTrace]: " + ex.StackTrace);
        }
    }

    // A text that cannot be filled is logged; the window still shows.
    private void Fill()
    {
        try
        {
            if (rewardText is not null)
                rewardText.Value = LocalizationManager.Instance.GetLocalizedValue("fb_ben_1").Replace("{0}", Reward.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        catch (Exception ex)
        {
            Log.Error("[" + GameObject.Name + "] " + ex.Message);
        }
    }
}
