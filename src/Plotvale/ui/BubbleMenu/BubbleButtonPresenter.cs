namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>
/// The open/closed toggle of one bubble button and its animation guard: taps are ignored while the
/// button flies. It follows the menu's close event for as long as the scene lives.
/// </summary>
public abstract class BubbleButtonPresenter
{
    protected bool _isOpen;
    protected readonly IBubbleButtonView _buttonView;
    protected readonly UIBubbleMenuManager _manager;
    protected bool isInAnimation;

    protected BubbleButtonPresenter(IBubbleButtonView view, UIBubbleMenuManager manager)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(manager);
        _buttonView = view;
        _manager = manager;
        _manager.onClosing += ManagerOnClosing;
    }

    public bool IsOpen => _isOpen;

    public bool IsInAnimation => isInAnimation;

    public void OnClick()
    {
        if (isInAnimation)
            return;
        if (_isOpen)
        {
            _isOpen = false;
            Close();
        }
        else
        {
            _isOpen = true;
            Open();
        }
    }

    public void Open()
    {
        HandleOpen();
        _buttonView.HandleOpen();
    }

    public void Close()
    {
        HandleClose();
        _buttonView.HandleClose();
    }

    public void AnimationStarted() => isInAnimation = true;

    public void AnimationFinished() => isInAnimation = false;

    public void Reset() => _isOpen = false;

    public void ManagerOnClosing()
    {
        _isOpen = false;
        _buttonView.OnManagerClosing();
    }

    protected abstract void HandleOpen();

    protected abstract void HandleClose();
}
