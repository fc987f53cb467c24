/*
 * Ties parts of the screen to a feature's unlock level. LockedFeature is the common base;
 * LockedFeatureDisplay checks the level in Start and again at each level-up, switching its state
 * changer to match. LockedMessage writes the "unlocks at level" text once in Start, so
 * InitLockMessage must be called again if the feature is set or changed later.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.BubbleMenu;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.StateChangers;

namespace Plotvale.Scripts.Unlockables;

/// <summary>Something on screen that a feature's level lock changes.</summary>
public abstract class LockedFeature : Behaviour
{
    public FeatureData? featureData;

    public FeatureData? FeatureData => featureData;

    public virtual void TryUnlockFeature()
    {
    }

    public virtual void UnlockFeature()
    {
    }
}

/// <summary>A panel part switched between its "locked" and "unlocked" states, re-read at every level-up.</summary>
public sealed class LockedFeatureDisplay : LockedFeature
{
    public const string LockedState = "locked";
    public const string UnlockedState = "unlocked";

    public BlockStateChanger? stateChanger;

    public event Action? onUnlocked;

    private ILevelUpManager? _levelUps;

    protected override void Start()
    {
        stateChanger ??= GetComponent<BlockStateChanger>();
        TryUnlockFeature();
        // The manager is kept in a field so that OnDestroy unsubscribes from the same object, even
        // if LevelUps.Current has changed by then.
        _levelUps = LevelUps.Current;
        if (_levelUps is not null)
            _levelUps.OnLevelUp += TryUnlockFeature;
    }

    protected override void OnDestroy()
    {
        // Without this the manager would go on holding the destroyed display and calling it at
        // level-ups.
        if (_levelUps is not null)
            _levelUps.OnLevelUp -= TryUnlockFeature;
    }

    public override void TryUnlockFeature()
    {
        if (FeatureDataUtility.IsUnlocked(featureData))
            UnlockFeature();
        else
            stateChanger?.SetState(LockedState);
    }

    public override void UnlockFeature()
    {
        stateChanger?.SetState(UnlockedState);
        // Raised on every check that finds the feature open, so again at later level-ups;
        // listeners must bear repeats, and one added after Start misses the first call.
        onUnlocked?.Invoke();
    }
}

/// <summary>The "unlocks at level" line of a locked bubble button or display.</summary>
public sealed class LockedMessage : Behaviour
{
    public Text? lockMessage;
    public LockedFeatureDisplay? featureDisplay;
    public bool isBubbleButton = true;
    public string msgKey = FeatureLockMessage.Key;

    protected override void Start() => InitLockMessage();

    public void InitLockMessage()
    {
        // A bubble button supplies the feature from a parent view; otherwise the linked display
        // does. With neither, the text stays as it was.
        var feature = isBubbleButton ? GetComponentInParent<BubbleButtonView>()?.FeatureData : featureDisplay?.featureData;
        if (feature is null || lockMessage is null)
            return;
        lockMessage.Value = FeatureLockMessage.For(feature, msgKey);
    }
}
