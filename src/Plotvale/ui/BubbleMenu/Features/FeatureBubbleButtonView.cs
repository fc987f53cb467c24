/*
 * Awake connects the button's click and creates the presenter, which turns taps into open and
 * close calls and ignores them during a flight. DisplayOnScreen and HideFromScreen both fly the
 * button to the stored end position, marking the start and the arrival on the presenter. When the
 * menu closes, the presenter calls OnManagerClosing, which aims the button at the closed position
 * and hides it.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>
/// Base of the ring buttons that open a feature window: the view only shows, hides and flies; its
/// presenter's open routine does the rest.
/// </summary>
public abstract class FeatureBubbleButtonView : BubbleButtonView
{
    public UIBubbleMenuManager? manager;
    public TweenConfig? tweenConfig;
    public Image? image;
    public Button? button;
    protected BubbleButtonPresenter? _presenter;
    private Vector3 _endPosition;

    public BubbleButtonPresenter? Presenter => _presenter;

    /// <summary>The buttons whose lock also gives their glow.</summary>
    protected virtual bool GlowsWhenUnlocked => false;

    protected override void Awake()
    {
        base.Awake();
        button?.OnClick.AddListener(OnClick);
        if (manager is null)
        {
            Log.Error(GetType().Name + " has no bubble menu manager", this);
            return;
        }
        _presenter = CreatePresenter(manager);
    }

    protected abstract BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu);

    public void OnClick()
    {
        _presenter?.OnClick();
        // Runs on each tap, even one the presenter ignored because the button was flying.
        lockedFeature?.TryUnlockFeature();
    }

    public override void SetEndPosition(Vector3 endPosition) => _endPosition = endPosition;

    public override void HandleOpen() => RaiseOpening();

    public override void HandleClose() => RaiseClosing();

    /// <summary>A button that was never laid out stays where the scene put it.</summary>
    public void ValidateEndPosition()
    {
        // The squared distance compares with 1e-10, so an end position within 0.00001 of the
        // origin counts as never set.
        if (Vector3.DistanceSquared(_endPosition, Vector3.Zero) < 1e-10f)
            _endPosition = Transform.Position;
    }

    public override void DisplayOnScreen()
    {
        if (image is not null)
            image.Enabled = true;
        ToggleCanvasGroup(true);
        ValidateEndPosition();
        // Marked before Fly, which may report arrival before it returns; the other order would
        // leave taps blocked.
        _presenter?.AnimationStarted();
        TweenTools.ProcessTweenAnimationsScales(Transform, tweenConfig?.ShowAnimation?.ScaleAnimation, null, 0);
        Fly(_endPosition, () => _presenter?.AnimationFinished());
    }

    public override void HideFromScreen()
    {
        ToggleCanvasGroup(false);
        ValidateEndPosition();
        _presenter?.AnimationStarted();
        Fly(_endPosition, () =>
        {
            // The image is switched off only on arrival, although the canvas group has already
            // made the button invisible and untappable.
            if (image is not null)
                image.Enabled = false;
            _presenter?.AnimationFinished();
        });
        _presenter?.Reset();
    }

    public override void OnManagerClosing()
    {
        // This overwrites the laid-out position, so SetEndPosition must be called before the next
        // display or the button flies to the closed position.
        if (manager is not null)
            _endPosition = manager.ClosedPosition;
        HideFromScreen();
    }

    public override bool IsGlowing() => GlowsWhenUnlocked && (lockedFeature?.IsGlowing() ?? false);

    private void Fly(Vector3 position, Action onArrived)
    {
        // Without a manager there is no flight: the button jumps to its place and the arrival step
        // still runs.
        if (manager is null)
        {
            Transform.Position = position;
            onArrived();
            return;
        }
        manager.Fly(Transform, position, onArrived);
    }
}
