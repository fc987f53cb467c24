using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Unlockables;
using Plotvale.Scripts.UI.Back;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>
/// A group button of a ring: a tap flies it to the centre and its own ring out around it; a second tap
/// brings the ring it sits in back, and so does the back key while its ring is out. It glows while one
/// of its buttons' features is new.
/// </summary>
public sealed class OpenButtonsBubbleButtonView : BubbleButtonView
{
    public UIBubbleMenuManager? manager;
    public Image? image;
    public Button? button;
    public GameObject? glow;
    public GameObject? labelBackground;
    public Sprite? normalSprite;
    public SpriteState normalState;
    public Sprite? returnSprite;
    public SpriteState returnState;
    public TweenConfig? tweenConfig;
    public List<GameObject> childButtons = [];
    public List<GameObject> siblingButtons = [];
    private Vector3 _endPosition;
    private OpenButtonsCommonBubbleButtonPresenter? _presenter;
    private bool _onBackStack;
    public UiEvent onOpen = new();
    public UiEvent onClose = new();

    public OpenButtonsCommonBubbleButtonPresenter? Presenter => _presenter;

    protected override void Awake()
    {
        base.Awake();
        button?.OnClick.AddListener(OnClick);
        if (manager is null)
        {
            Log.Error("The group button has no bubble menu manager", this);
            return;
        }
        _presenter = new OpenButtonsCommonBubbleButtonPresenter(this, childButtons, siblingButtons, manager);
    }

    public void OnClick()
    {
        _presenter?.OnClick();
        lockedFeature?.TryUnlockFeature();
    }

    public override void SetEndPosition(Vector3 endPosition) => _endPosition = endPosition;

    public override void HandleOpen()
    {
        onOpen.Invoke();
        Transform.SetAsLastSibling();
        RaiseOpening();
        _presenter?.AnimationStarted();
        manager?.Fly(Transform, manager.OpenPosition, () => _presenter?.AnimationFinished());
        labelBackground?.SetActive(false);
        SetSprites(returnSprite, returnState);
        glow?.SetActive(false);
        SetOnBackStack(true);
    }

    // No flight: the presenter has already sent this button back to its ring place.
    public override void HandleClose()
    {
        SetOnBackStack(false);
        Transform.SetAsLastSibling();
        onClose.Invoke();
        RaiseClosing();
        SetSprites(normalSprite, normalState);
        glow?.SetActive(IsGlowing());
    }

    public override void DisplayOnScreen()
    {
        labelBackground?.SetActive(true);
        ToggleCanvasGroup(true);
        if (image is not null)
            image.Enabled = true;
        _presenter?.AnimationStarted();
        TweenTools.ProcessTweenAnimationsScales(Transform, tweenConfig?.ShowAnimation?.ScaleAnimation, null, 0);
        manager?.Fly(Transform, _endPosition, () => _presenter?.AnimationFinished());
        glow?.SetActive(IsGlowing());
    }

    public override void HideFromScreen()
    {
        ToggleCanvasGroup(false);
        _presenter?.AnimationStarted();
        manager?.Fly(Transform, _endPosition, () =>
        {
            if (image is not null)
                image.Enabled = false;
            _presenter?.AnimationFinished();
        });
        _presenter?.Reset();
        glow?.SetActive(false);
    }

    public override void OnManagerClosing()
    {
        SetOnBackStack(false);
        if (manager is not null)
            _endPosition = manager.ClosedPosition;
        SetSprites(normalSprite, normalState);
        HideFromScreen();
    }

    // Every child is asked; the answer also switches this button's own glow.
    public override bool IsGlowing()
    {
        var any = false;
        foreach (var child in childButtons)
        {
            if (child.GetComponent<LockedFeatureButton>() is { } locked)
                any |= locked.IsGlowing();
        }
        glow?.SetActive(any);
        return any;
    }

    // While its ring is out this button, now the back arrow at the centre, is what the back key presses.
    // Every window opens after the menu folds, so taking it off never takes a window's button with it.
    private void SetOnBackStack(bool on)
    {
        if (on == _onBackStack || button is null || BackManager.Instance is not { } back)
            return;
        if (on)
            back.Add(button);
        else
            back.Remove(button);
        _onBackStack = on;
    }

    private void SetSprites(Sprite? sprite, SpriteState state)
    {
        if (image is not null && sprite is not null)
            image.Sprite = sprite;
        if (button is not null)
            button.SpriteState = state;
    }
}
