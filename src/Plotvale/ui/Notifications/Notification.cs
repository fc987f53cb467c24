using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Notifications;

/// <summary>
/// The red counter on a button: hidden at 0, otherwise it shows the count and plays its attention
/// animation again every few seconds while shown.
/// </summary>
public sealed class Notification : Behaviour, INotificationView
{
    public Text? amountText;

    /// <summary>The attention animation, prepared once (not killed on completion) and replayed from its start.</summary>
    public Tween? animation;

    private NotificationPresenter? _presenter;

    public float replayAnimationAfter = 5f;

    private bool _playAnimation = true;

    public event Action<int>? AmountChanged;

    public int NotificationsAmount => _presenter?.Notifications ?? 0;

    /// <summary>How many times the attention animation has started.</summary>
    public int AnimationPlays { get; private set; }

    public bool IsAnimating => _playAnimation;

    protected override void Awake()
    {
        _presenter = new NotificationPresenter(this);
        _presenter.SetNotifications(_presenter.Notifications);
    }

    /// <summary>The count is held at 0 or more; the listeners hear the amount as given.</summary>
    public void SetNotificationsAt(int amount)
    {
        _presenter?.SetNotifications(amount);
        AmountChanged?.Invoke(amount);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        if (amountText is not null)
            amountText.Value = NotificationsAmount.ToString(CultureInfo.CurrentCulture);
        PlayAnimation();
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        StopAnimation();
    }

    private void PlayAnimation()
    {
        if (_playAnimation)
            return;
        _playAnimation = true;
        StartCoroutine(AttentionCycle());
    }

    private IEnumerator AttentionCycle()
    {
        while (_playAnimation)
        {
            AnimationPlays++;
            animation?.Restart();
            if (animation is not null)
                yield return new WaitWhile(() => animation.IsPlaying);
            yield return new WaitForSeconds(replayAnimationAfter);
        }
    }

    // The animation rests on its first frame.
    private void StopAnimation()
    {
        StopAllCoroutines();
        _playAnimation = false;
        animation?.Restart();
        animation?.Pause();
    }
}
