/*
 * Lets the how-to window hand over its view as a plain object.
 */
namespace Plotvale.Scripts.Shops.Credits.HowTo;

public interface IHowToPresenter
{
    void SetView(object view);
}
