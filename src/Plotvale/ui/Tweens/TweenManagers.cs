using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Routines;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.UI.Tweens;

/// <summary>
/// Sorts the animations below an object into numbered groups by their id: an empty id goes to group 0, a
/// group number to that group, anything else to the last group.
/// </summary>
public abstract class TweenManagerBase : Behaviour
{
    public int numberOfGroups = 1;
    public List<TweenAnimation>[] animationGroups = [];

    protected override void Awake() => InitializeData();

    protected void InitializeData()
    {
        var count = Math.Max(1, numberOfGroups);
        animationGroups = new List<TweenAnimation>[count];
        for (var g = 0; g < count; g++)
            animationGroups[g] = [];
        foreach (var animation in GameObject.GetComponentsInChildren<TweenAnimation>(true))
        {
            if (NearestManager(animation) == this)
                animationGroups[GroupOf(animation.id, count)].Add(animation);
        }
    }

    // A manager nested below this one (a button's own animations inside a window) keeps its animations:
    // a window's autoplay must not start what another manager plays on demand.
    private TweenManagerBase? NearestManager(TweenAnimation animation)
    {
        for (Transform? node = animation.Transform; node is not null; node = node.Parent)
        {
            var managers = node.GameObject.GetComponents<TweenManagerBase>();
            if (managers.Count > 0)
                return managers.Contains(this) ? this : managers[0];
        }
        return null;
    }

    public static int GroupOf(string? id, int groups)
    {
        if (string.IsNullOrEmpty(id))
            return 0;
        // Only the plain decimal text of a group index counts ("01" or "+1" do not).
        for (var g = 0; g < groups; g++)
        {
            if (id == g.ToString(CultureInfo.InvariantCulture))
                return g;
        }
        return groups - 1;
    }

    protected static void RewindAndPlay(List<TweenAnimation> group)
    {
        foreach (var animation in group)
            animation.RewindAndPlay();
    }
}

/// <summary>
/// Plays every group in turn, each after its own delay. On a window's own object the window plays it once it
/// has opened; other screens call <see cref="Play"/> themselves.
/// </summary>
public sealed class TweenAutoplayManager : TweenManagerBase, IWindowAutoplay
{
    public float[] groupDelay = [];

    private Coroutine? _routine;
    private bool _delaying;

    public bool IsPlaying => _delaying || animationGroups.Any(g => g.Any(a => a.IsPlaying));

    public void Play()
    {
        // A second start begins the sequence again rather than running two at once.
        StopCoroutine(_routine);
        _routine = StartCoroutine(PlayGroups());
    }

    public void Test()
    {
        InitializeData();
        Play();
    }

    // A disabled object's routines stop, and with them the delays.
    protected override void OnDisable() => _delaying = false;

    private IEnumerator PlayGroups()
    {
        _delaying = true;
        for (var g = 0; g < animationGroups.Length; g++)
        {
            var delay = g < groupDelay.Length ? groupDelay[g] : 0f;
            if (delay > 0f)
                yield return new WaitForSeconds(delay);
            RewindAndPlay(animationGroups[g]);
        }
        _delaying = false;
    }
}

/// <summary>Plays one group on demand; a number out of range plays the last group.</summary>
public sealed class TweenAnimatorManager : TweenManagerBase
{
    public void PlayTweenGroup(int groupID)
    {
        if (animationGroups.Length == 0)
            return;
        var g = groupID >= 0 && groupID < animationGroups.Length ? groupID : animationGroups.Length - 1;
        RewindAndPlay(animationGroups[g]);
    }
}
