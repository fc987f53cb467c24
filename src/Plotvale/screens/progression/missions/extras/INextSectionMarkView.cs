/*
 * Lets the next-section presenter redraw its mark or hide it.
 */
namespace Plotvale.Scripts.Missions.Extras.NextSectionMark;

public interface INextSectionMarkView
{
    void UpdateView();

    void Hide();
}
