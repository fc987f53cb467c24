using Plotvale.Engine;

namespace Plotvale.Scripts.Core;

/// <summary>Shows or hides an object depending on the game it ships in; this build reads the Android flag.</summary>
public sealed class GameBasedActivation : Behaviour
{
    public bool activeInPlotvaleAndroid;

    public bool activeInPlotvaleIos;

    /// <summary>The object switched; none means this component's own object.</summary>
    public GameObject? target;

    protected override void Awake()
    {
        var switched = target.IsAlive() ? target : GameObject;
        switched.SetActive(activeInPlotvaleAndroid);
    }
}
