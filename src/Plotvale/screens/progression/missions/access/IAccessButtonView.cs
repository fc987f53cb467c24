/*
 * Lets the access button presenter ask its view to redraw.
 */
namespace Plotvale.Scripts.Missions.AccessButton;

public interface IAccessButtonView
{
    void UpdateView();
}
