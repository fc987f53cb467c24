using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>Turns a drag over the window into the swipe of its sections, in units of a fifth of the screen's width.</summary>
public sealed class MissionsSwipeInput : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float Unit = 200f;

    public ISectionSwipeHandler? view;

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData) => view?.HandleSwipeEvent((eventData.Position - eventData.PressPosition) / Unit);
}
