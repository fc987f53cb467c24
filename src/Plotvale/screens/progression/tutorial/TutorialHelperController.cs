using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>
/// A step card of the older tutorial, opened with its step; it stays silent to the tutorial itself
/// so its own opening and closing move no step.
/// </summary>
public sealed class TutorialHelperController : PriorityBase
{
    public int step;
    public LocalizedText? title;
    public LocalizedText? message;
    private TutorialManager? _manager;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        _manager = TutorialManager.Instance;
        if (_manager is not null)
            _manager.TutorialStepFinished += OnStepFinished;
        triggerTutorialEvents = false;
        if (data is not int boxed)
        {
            displayWindow?.Invoke(false);
            return;
        }
        step = boxed;
        title?.ChangeKey("tutorial_step" + step + "_title");
        message?.ChangeKey("tutorial_step" + step + "_txt");
        displayWindow?.Invoke(true);
    }

    public void OnStepFinished(int stepIndex)
    {
        if (stepIndex == step)
            Close();
    }

    public override void Close()
    {
        Unsubscribe();
        _manager?.OnStepFinished(step);
        base.Close();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_manager is not null)
            _manager.TutorialStepFinished -= OnStepFinished;
    }
}
