using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.UI.Tweens;

/// <summary>Runs particle flights, so they outlive the window that started them.</summary>
public sealed class TweenParticlesManager : Singleton<TweenParticlesManager>
{
    public void Play(TweenParticleDirector tweenParticleDirector)
    {
        ArgumentNullException.ThrowIfNull(tweenParticleDirector);
        StartCoroutine(tweenParticleDirector.ShootParticles());
    }
}
