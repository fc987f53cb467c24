/*
 * Lets the tips window hand over its view as a plain object.
 */
namespace Plotvale.Scripts.Shops.Credits.Tips;

public interface ITipPresenter
{
    void SetView(object view);
}
