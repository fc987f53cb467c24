/*
 * Displays a mission's details and shows or hides them together with the arrow button. The first
 * SetMission creates the presenter, which writes MissionText and the picture back through the
 * interface.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Missions.Extras.Button;

namespace Plotvale.Scripts.Missions.Extras.ExtraInformation;

public sealed class ExtraInformationMissionBlockView : Behaviour, IExtraInformationMissionBlockView
{
    public Image? image;
    public Text? text;
    public ButtonExtraInformationView? button;

    private ExtraInformationMissionBlockPresenter? _presenter;
    private string _misssionDetail = string.Empty;

    public event EventHandler? Destroying;

    public Image? Image => image;

    public string MissionText
    {
        get => _misssionDetail;
        set
        {
            // Kept apart from the label so the text can be read back even when no label is
            // assigned.
            _misssionDetail = value;
            if (text is not null)
                text.Value = value;
        }
    }

    public void SetMission(Mission mission) => (_presenter ??= new ExtraInformationMissionBlockPresenter(this)).SetMission(mission);

    public void Show()
    {
        button?.OnShow();
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        button?.OnHide();
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Makes the presenter drop this view, so a picture still on its way is not applied.
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
    }
}
