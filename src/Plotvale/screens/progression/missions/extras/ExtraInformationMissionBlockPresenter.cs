/*
 * Fills the unfolding details of a mission with its localized long text and its picture.
 * SetMission starts the picture load without waiting for it and then sets the text; the picture is
 * put in place when the service answers. The view's Destroying event clears the reference to it,
 * so an answer that comes later finds nothing to write to.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Missions.Extras.ExtraInformation;

/// <summary>Fills a mission's details: its long text at once, its picture when the download answers.</summary>
public sealed class ExtraInformationMissionBlockPresenter
{
    private IExtraInformationMissionBlockView? _view;
    private Mission? _mission;

    public ExtraInformationMissionBlockPresenter(IExtraInformationMissionBlockView view)
    {
        _view = view;
        _view.Destroying += OnDestroyingView;
    }

    public void SetMission(Mission mission)
    {
        _mission = mission;
        _ = LoadPictureAsync(mission);
        if (_view is not null)
            _view.MissionText = LocalizationManager.Instance.GetLocalizedValue(mission.LongDescriptionKey ?? "");
    }

    private async Task LoadPictureAsync(Mission mission)
    {
        // A mission without a picture path leaves the image as it is.
        if (mission.PicDescriptionPath?.Path is not { Length: > 0 } path)
            return;
        if (ServiceLocator.Instance.GetService<IMissionsService>() is not { } service)
            return;
        try
        {
            var answer = await service.GetSpriteAsync(path, CancellationToken.None);
            // A row destroyed meanwhile drops the picture.
            if (answer.IsOK && _view?.Image is { } image && image.IsAlive())
            {
                image.Sprite = answer.Data;
                // Activated after the sprite is in place, and not at all when the load fails.
                image.GameObject.SetActive(true);
            }
        }
        catch (Exception e)
        {
            // SetMission discards the task, so an exception not logged here would go unseen.
            Log.Error("[ExtraInformationMissionBlockPresenter] FAILED to [LoadPicture] with error: " + e.Message + "\n" + e.StackTrace);
        }
    }

    private void OnDestroyingView(object? sender, EventArgs e) => _view = null;
}
