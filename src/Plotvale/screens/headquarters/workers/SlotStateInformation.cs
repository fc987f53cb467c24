using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Workers;

public struct SlotStateInformation
{
    public Color background;
    public string localizedTextKey;

    /// <summary>A slot's free, locked or buyable look, in either generation: the busy block hidden, this state's colour and title.</summary>
    public readonly void Show(GameObject? busy, GameObject? idle, Image? backgroundImage, Text? title)
    {
        busy?.SetActive(false);
        idle?.SetActive(true);
        if (backgroundImage is not null)
            backgroundImage.Color = background;
        if (title is not null)
            title.Value = LocalizationManager.Instance.GetLocalizedValue(localizedTextKey);
    }
}
