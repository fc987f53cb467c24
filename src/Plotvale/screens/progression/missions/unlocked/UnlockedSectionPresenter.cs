/*
 * Fills the view with the name, colour and marker design of one section, starts its animation, and
 * turns the view's closing into AcceptedMessage for whoever opened the window.
 */
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow;

/// <summary>Celebrates a section that became unlocked; its close is reported once.</summary>
public sealed class UnlockedSectionPresenter(Section section) : IUnlockedSectionPresenter
{
    private IUnlockedSectionView? _view;
    private readonly Section _section = section;

    public event MessageAccepted? AcceptedMessage;

    public void SetView(IUnlockedSectionView view)
    {
        _view = view;
        // Subscribed before the view is filled and animated, so a close during either is not
        // missed.
        _view.Closing += OnClosing;
        _view.Setup(GetSectionName(), GetColor(), GetMarkerDesign());
        _view.PlayAnimation();
    }

    public string GetSectionName() => LocalizationManager.Instance.GetLocalizedValue(_section.NameKey ?? "");

    public Plotvale.Engine.Color GetColor() => _section.ConstructionData.BackgroundColor;

    public MarkerDesign GetMarkerDesign() => _section.ConstructionData.MarkerDesign;

    private void OnClosing()
    {
        // Unsubscribing on the first close is what keeps a second Closing from raising
        // AcceptedMessage again.
        if (_view is not null)
            _view.Closing -= OnClosing;
        AcceptedMessage?.Invoke(this, _section);
    }
}
