using Plotvale.Engine;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.Tutorial.Shared.Views;

/// <summary>
/// A slide ends when its step is reported finished, or when the player closes it: then it completes
/// its step first (which the manager ignores once the step has moved on).
/// </summary>
public sealed class TutorialHelperWindowView : Behaviour, ITutorialHelperWindowView
{
    public WindowBase? window;
    private int _step = -1;
    private TutorialManager? _manager;

    public int Step => _step;

    public void SetStep(int step)
    {
        _step = step;
        _manager = TutorialManager.Instance;
        if (_manager is not null)
            _manager.TutorialStepFinished += OnStepFinished;
    }

    public void OnStepFinished(int stepIndex)
    {
        if (stepIndex != _step)
            return;
        Unsubscribe();
        Close();
    }

    public void Close()
    {
        Unsubscribe();
        _manager?.OnStepFinished(_step);
        window?.Close();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_manager is not null)
            _manager.TutorialStepFinished -= OnStepFinished;
    }
}
