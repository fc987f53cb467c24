/*
 * Lets a slide window receive its panel and helper view in a single call.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Windows.Tutorial.Shared.Views;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlideWindow
{
    void SetParts(RectTransform panel, TutorialHelperWindowView view);
}
