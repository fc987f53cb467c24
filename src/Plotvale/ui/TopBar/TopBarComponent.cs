using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI.TopBar;

/// <summary>
/// One field of the top bar: an icon that reward particles fly into, a text, and a tap that the bar
/// turns into the field's window.
/// </summary>
public abstract class TopBarComponent : Behaviour, ITweenParticleTarget
{
    public TopBarComponentType type;
    public TopBarController? topBar;
    public Image? icon;
    public Text? displayText;

    /// <summary>The pop played as a particle arrives; prepared once and replayed from its start.</summary>
    public Tween? tweenAnimation;

    /// <summary>Where particles fly to.</summary>
    public virtual Image? GetTargetImage() => icon;

    public virtual void OnParticleArrived()
    {
        tweenAnimation?.Rewind();
        tweenAnimation?.Play();
    }

    public abstract void SetValue(double value);

    public abstract void AddValue(double value);

    public void SetText(string text)
    {
        if (displayText is not null)
            displayText.Value = text;
    }

    public void OnComponentClicked() => topBar?.OnComponentClicked(type);

    /// <summary>A short pop of the icon, kept for replays.</summary>
    public void PreparePop()
    {
        if (icon is null)
            return;
        tweenAnimation = icon.Transform.TweenScale(1.18f, 0.08f).SetLoops(2, LoopType.Yoyo).SetAutoKill(false);
        tweenAnimation.Pause();
    }
}
