/*
 * Tells listeners which presenter's window closed and for which section.
 */
using Plotvale.Scripts.Backend.Entities.Missions;

namespace Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow;

public delegate void MessageAccepted(UnlockedSectionPresenter sender, Section section);
