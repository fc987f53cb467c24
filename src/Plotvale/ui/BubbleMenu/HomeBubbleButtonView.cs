/*
 * Draws and moves the home button, while the presenter made in Awake receives its taps. Opening
 * and closing swap the pictures, switch the background and fly the button between the manager's
 * two anchors. The glow is worked out from the group buttons at the start, on a level up and at
 * the end of the frame after a close.
 */
using System.Collections;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>
/// The home button: it rests at the closed anchor, flies to the open anchor with the top ring around it,
/// wears the back picture while open and glows while a newly unlocked feature waits in a group.
/// </summary>
public sealed class HomeBubbleButtonView : Behaviour, IBubbleButtonView
{
    public UIBubbleMenuManager? manager;
    public Image? image;
    public Button? button;
    public GameObject? glow;
    private HomeBubbleButtonPresenter? _presenter;
    public Sprite? normalSprite;
    public SpriteState normalState;
    public Sprite? returnSprite;
    public SpriteState returnState;
    public TweenConfig? tweenConfig;
    public List<GameObject> openButtonsChildren = [];
    public List<GameObject> openWindowChildren = [];
    public UiEvent onOpen = new();
    public UiEvent onClose = new();
    private Vector3 _endposition;
    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the same object, even if
    /// LevelUps.Current has changed since.
    /// </summary>
    private ILevelUpManager? _levelUps;

    public event Action? OnOpening;

    public event Action? OnClosing;

    public event Action? OnDisplay;

    public event Action? OnHide;

    public HomeBubbleButtonPresenter? Presenter => _presenter;

    protected override void Awake()
    {
        // Without a manager no presenter is made, and a tap then does nothing.
        if (manager is null)
        {
            Log.Error("The home button has no bubble menu manager", this);
            return;
        }
        _presenter = new HomeBubbleButtonPresenter(openButtonsChildren, openWindowChildren, this, manager);
    }

    protected override void Start()
    {
        Glow();
        _levelUps = LevelUps.Current;
        if (_levelUps is not null)
            _levelUps.OnLevelUp += Glow;
    }

    protected override void OnDestroy()
    {
        if (_levelUps is not null)
            _levelUps.OnLevelUp -= Glow;
    }

    public void OnClick() => _presenter?.OnClick();

    public void Glow() => glow?.SetActive(IsGlowing());

    // Every group is asked, since asking also switches that group's own glow.
    public bool IsGlowing()
    {
        // The |= operator does not stop early: if the first of three groups answers true, the
        // other two are still asked and the result stays true.
        var any = false;
        foreach (var child in openButtonsChildren)
        {
            if (child.GetComponent<IBubbleButtonView>() is { } view)
                any |= view.IsGlowing();
        }
        return any;
    }

    public void SetEndPosition(Vector3 endPosition) => _endposition = endPosition;

    public void HandleOpen()
    {
        onOpen.Invoke();
        Transform.SetAsLastSibling();
        manager?.ShowBackground();
        OnOpening?.Invoke();
        // Paired with the AnimationFinished call at the end of the flight, so the presenter knows
        // when the button is moving; keep the two together.
        _presenter?.AnimationStarted();
        SetSprites(returnSprite, returnState);
        manager?.Fly(Transform, manager.OpenPosition, () => _presenter?.AnimationFinished());
        glow?.SetActive(false);
    }

    public void HandleClose()
    {
        onClose.Invoke();
        Transform.SetAsLastSibling();
        manager?.HideBackground();
        OnClosing?.Invoke();
        _presenter?.AnimationStarted();
        SetSprites(normalSprite, normalState);
        manager?.Fly(Transform, manager.ClosedPosition, () => _presenter?.AnimationFinished());
        // A group's HideFromScreen switches its glow off, so the groups are asked at the end of
        // the frame, after such calls made during it.
        StartCoroutine(GlowAtEndOfFrame());
    }

    public void DisplayOnScreen()
    {
        OnDisplay?.Invoke();
        if (image is not null)
            image.Enabled = true;
        _presenter?.AnimationStarted();
        TweenTools.ProcessTweenAnimationsScales(Transform, tweenConfig?.ShowAnimation?.ScaleAnimation, () => _presenter?.AnimationFinished(), 0);
    }

    public void HideFromScreen()
    {
        OnHide?.Invoke();
        // Only the picture goes; the object stays active.
        if (image is not null)
            image.Enabled = false;
    }

    public void OnManagerClosing()
    {
        // Comes first because an open group has switched the home button's picture off, and it
        // must be visible for the flight back.
        DisplayOnScreen();
        manager?.Fly(Transform, manager.ClosedPosition);
        HandleClose();
    }

    private IEnumerator GlowAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        Glow();
    }

    private void SetSprites(Sprite? sprite, SpriteState state)
    {
        // A null sprite keeps the current picture, but the button's state is replaced either way.
        if (image is not null && sprite is not null)
            image.Sprite = sprite;
        if (button is not null)
            button.SpriteState = state;
    }
}
