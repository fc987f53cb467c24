/*
 * Quits the application when its button is clicked, with the subscription handled by
 * ButtonSubscriber.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.UI.WindowButtons;

public sealed class ApplicationQuitButton : ButtonSubscriber
{
    public override void OnClick() => Application.Quit();
}
