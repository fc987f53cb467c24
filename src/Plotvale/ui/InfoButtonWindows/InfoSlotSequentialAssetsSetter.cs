/*
 * Fills the texts of one numbered step from localization keys, skipping a text component that is
 * not assigned.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.UI.InfoButtonWindows;

/// <summary>A numbered step: its picture, its title and the step word with its number.</summary>
public sealed class InfoSlotSequentialAssetsSetter : Behaviour
{
    public Image? _mainImage;
    public Text? _infoLocalizedText;
    public Text? _stepText;
    public string stepKey = "info_step";

    /// <summary>
    /// The number is shown as given, with no offset: 3 yields the localized stepKey, a space and
    /// "3".
    /// </summary>
    public void SetTextKeys(string title, int stepNumber)
    {
        if (_infoLocalizedText is not null)
            _infoLocalizedText.Value = Localized(title);
        if (_stepText is not null)
            _stepText.Value = Localized(stepKey) + " " + stepNumber;
    }

    private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
