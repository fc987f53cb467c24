using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.Unlockables;

/// <summary>
/// The lock of a button: a lock icon while the player's level is too low, then a glow until the first tap.
/// The taps are remembered in the viewed-features file.
/// </summary>
public sealed class LockedFeatureButton : LockedFeature
{
    public const string MissingFeatureMessage = "Feature Data IS NULL";

    public GameObject? glow;

    public GameObject? lockIcon;

    private ILevelUpManager? _levelUps;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    protected override void OnEnable()
    {
        TryUnlockFeature();
        _levelUps = LevelUps.Current;
        if (_levelUps is not null)
            _levelUps.OnLevelUp += TryUnlockFeature;
    }

    protected override void OnDisable()
    {
        if (_levelUps is not null)
            _levelUps.OnLevelUp -= TryUnlockFeature;
        _levelUps = null;
    }

    public bool IsGlowing() => featureData is not null && FeatureDataUtility.IsUnlocked(featureData) && !FeatureDataUtility.IsInFile(featureData);

    public override void TryUnlockFeature()
    {
        if (featureData is null)
        {
            Log.Error(MissingFeatureMessage, this);
            return;
        }
        if (FeatureDataUtility.IsUnlocked(featureData))
            UnlockFeature();
        else
            LockFeature();
    }

    public override void UnlockFeature()
    {
        lockIcon?.SetActive(false);
        glow?.SetActive(false);
        if (featureData is not null && !FeatureDataUtility.IsInFile(featureData))
            glow?.SetActive(true);
    }

    // A tap while locked also counts as viewed: the feature will not glow once it opens.
    public void OnClick()
    {
        if (featureData is null || FeatureDataUtility.IsInFile(featureData))
            return;
        FeatureDataUtility.AddToViewed(featureData);
        glow?.SetActive(false);
    }

    private void LockFeature()
    {
        lockIcon?.SetActive(true);
        glow?.SetActive(false);
    }
}
