/*
 * Shows a marker for the next section, driven by a presenter made on first use. Set the repository
 * before that, since the presenter keeps the one it was created with.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Missions.Extras.NextSectionMark;

public sealed class NextSectionMarkView : Behaviour, INextSectionMarkView
{
    public MissionMarker? marker;

    /// <summary>Where the mark reads its sections; the game's callback-style repository unless set before first use.</summary>
    public IMissionRepository? repository;

    private NextSectionMarkPresenter? _presenter;

    /// <summary>
    /// The presenter's constructor must not call this view: UpdateView reads this property, and the
    /// field stays empty until the constructor returns.
    /// </summary>
    public NextSectionMarkPresenter Presenter => _presenter ??= new NextSectionMarkPresenter(this, repository ?? API.Instance?.Mission);

    public void SetUserSection(UserSection? userSection) => Presenter.SetUserSection(userSection);

    public void UpdateView()
    {
        GameObject.SetActive(true);
        marker?.SetDesign(Presenter.Design);
        marker?.SetState(Presenter.State);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void OnDestroy() => _presenter?.Cleanup();
}
