using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>The single action button of the random-event rewards: double after a video, or collect.</summary>
public sealed class RewardButton : Behaviour
{
    public const string DoubleKey = "re_sc_btn";
    public const string CollectKey = "re_hc_btn_2";

    public Button? button;
    public Text? text;
    public Image? image;
    public Color disabledColor = new(0.55f, 0.58f, 0.66f, 1f);

    public Button? Button => button;

    public Text? Text => text;

    public Image? Image => image;

    public void DisableButton()
    {
        if (button?.TargetGraphic is Image face)
            face.Color = disabledColor;
    }

    /// <summary>The video icon and the label follow whether the doubling offer stands.</summary>
    public void ShowOffer(bool offer)
    {
        image?.GameObject.SetActive(offer);
        if (text is not null)
            text.Value = LocalizationManager.Instance?.GetLocalizedValue(offer ? DoubleKey : CollectKey) ?? "";
    }

    /// <summary>Back to the declined state: "collect", interactable, so the next press closes.</summary>
    public void Decline()
    {
        ShowOffer(false);
        if (button?.TargetGraphic is Image face)
            face.Color = Color.white;
        if (button is not null)
            button.Interactable = true;
    }
}
