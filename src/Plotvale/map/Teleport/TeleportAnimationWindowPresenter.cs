/*
 * Carries one jump to the animation view; SetView starts the playback at once, so the view must be
 * wired beforehand.
 */
namespace Plotvale.Scripts.TeleportPopup;

public sealed class TeleportAnimationWindowPresenter(TeleportData teleportData) : ITeleportAnimationWindowPresenter
{
    private ITeleportAnimationWindowView? _view;
    private readonly TeleportData _teleportData = teleportData;

    public TeleportData Data => _teleportData;

    public void SetView(ITeleportAnimationWindowView view)
    {
        _view = view;
        _view.UpdateUI(_teleportData);
    }
}
