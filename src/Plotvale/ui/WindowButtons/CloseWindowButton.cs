/*
 * Closes the window found by WindowButton on a click and keeps its button registered with the
 * BackManager while enabled, using _subscribed to avoid adding it twice.
 */
using Plotvale.Scripts.UI.Back;

namespace Plotvale.Scripts.UI.WindowButtons;

/// <summary>Closes its window; while enabled it is also what the back key presses.</summary>
public sealed class CloseWindowButton : WindowButton
{
    private bool _subscribed;

    public override void OnClick() => CloseWindow();

    public void CloseWindow() => window?.Close();

    protected override void OnEnable()
    {
        // The base call must come first: it fills in button, which the check below reads.
        base.OnEnable();
        if (_subscribed || button is null || BackManager.Instance is not { } back)
            return;
        back.Add(button);
        _subscribed = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_subscribed || button is null || BackManager.Instance is not { } back)
            return;
        back.Remove(button);
        _subscribed = false;
    }
}
