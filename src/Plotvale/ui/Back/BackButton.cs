using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Back;

/// <summary>Puts its button on the back stack while it is enabled.</summary>
public sealed class BackButton : Behaviour
{
    protected override void OnEnable()
    {
        if (BackManager.Instance is { } back && GetComponent<Button>() is { } button)
            back.Add(button);
    }

    protected override void OnDisable()
    {
        if (BackManager.Instance is { } back && GetComponent<Button>() is { } button)
            back.Remove(button);
    }
}
