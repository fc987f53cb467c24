/*
 * Lets the slot and row presenters drive one mission slot's details, claim animation and redraws.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.Missions.Slot;

public interface IMissionSlotView
{
    RectTransform RectTransform { get; }

    void CloseExtraInformation();

    void ShowExtraInformation();

    void PlayClaimAnimation();

    void UpdateView();

    void UpdatePosition();
}
