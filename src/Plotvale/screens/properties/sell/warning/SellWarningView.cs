/*
 * Turns the continue button, a close or the view's destruction into one answer. Dismiss says go
 * on, while Close and OnDestroy say stop.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Sell;

public sealed class SellWarningView : Behaviour, ISellWarningView
{
    public Text? warningMessageText;
    public Button? continueButton;

    public event EventHandler<ContinueArgs>? WarningDismissed;

    protected override void Awake() => continueButton?.OnClick.AddListener(Dismiss);

    public void SetWarningMessage(string message)
    {
        if (warningMessageText is not null)
            warningMessageText.Value = message;
    }

    public void Dismiss() => Raise(new ContinueArgs(true, false));

    /// <summary>The close button and the window going away both stop the sale.</summary>
    public void Close() => Raise(new ContinueArgs(false, true));

    protected override void OnDestroy() => Close();

    private void Raise(ContinueArgs args)
    {
        var listeners = WarningDismissed;
        // Cleared before the call, so the destruction that follows a press on continue finds no
        // listener and can't add a stop.
        WarningDismissed = null;
        listeners?.Invoke(this, args);
    }
}
