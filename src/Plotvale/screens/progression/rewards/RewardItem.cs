/*
 * Shows one reward's amount in a look chosen by its state, and plays its claim. SetUp must come
 * first: it stores the currency and the amount, limits the particle count and applies the state.
 * Claim then builds a director whose callbacks lower the shown amount as particles leave, pay the
 * top bar as they arrive and restore the amount at the end. With no particle to fire, a short
 * coroutine makes the same two end calls.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.TopBar;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI.Miscellaneous.Missions;

/// <summary>
/// One currency of a reward row. Claimed, it flies icon particles to the top bar's counter of its
/// currency, counting its amount down as they leave.
/// </summary>
public sealed class RewardItem : Behaviour
{
    public const string MissingStateFormat = "There is not an asset set for the state ";

    public Image? background;
    public Image? icon;
    public GameObject? label;
    public Text? labelText;
    public GameObject? backgroundGlow;
    public GameObject? outerGlow;
    public GameObject? Fx_glow;
    public GameObject? fx_ItemSParks;
    public Text? ammountText;
    public Sprite? defaultIcon;
    public Sprite? disabledIcon;
    public RewardStateAssets[] stateAssets = [];

    public float travelDuration = 1f;
    public float curveAngle = 10f;
    public float slope = 1f;
    public float slopeStrenght = 1f;
    /// <summary>
    /// An upper limit until SetUp, which lowers it to the whole part of a smaller amount so that
    /// each particle carries at least 1. An amount of 3 with 5 particles gives 3 particles; 0.5
    /// gives none.
    /// </summary>
    public int particlesToFire = 1;
    public float totalDelayBetweenRepetitions = 0.8f;

    private RewardState currentState = RewardState.Default;
    private CurrencyType rewardType;
    private double currentAmount;
    private double initialAmount;
    /// <summary>
    /// While true, SetState leaves the outer glow alone, so a glow switched on through
    /// ShowBorderGlow survives state changes; _keepBonus does the same for the label.
    /// </summary>
    private bool _keepGlow;
    private bool _keepBonus;

    public CurrencyType RewardType => rewardType;

    public RewardState RewardState => currentState;

    public double CurrentAmount => currentAmount;

    /// <summary>Where the particles fly; the top bar's counter of the currency unless set.</summary>
    public ITweenParticleTarget? Target { get; set; }

    public void SetUp(Reward reward, RewardState state) => SetUp(reward.Type, reward.Amount, state);

    public void SetUp(CurrencyType type, double amount, RewardState state)
    {
        rewardType = type;
        SetAmount(amount);
        initialAmount = amount;
        if (amount < particlesToFire)
            particlesToFire = (int)amount;
        SetState(state);
    }

    public void SetAmount(double newAmount)
    {
        currentAmount = newAmount;
        if (ammountText is null)
            return;
        ammountText.GameObject.SetActive(true);
        ammountText.Value = newAmount.ToStringHardCurrency();
    }

    public void SetState(RewardState newState)
    {
        // A new item is already in Default, so setting that state first applies no look and the
        // colours given by its template stay.
        if (newState == currentState)
            return;
        currentState = newState;
        // An index tells a miss apart from a hit: the entries are structs, and an empty one would
        // look like an entry for Default. On a miss, Missing logs the state and gives a look with
        // its switches off.
        var look = Array.FindIndex(stateAssets, a => a.state == newState) is var i and >= 0 ? stateAssets[i] : Missing(newState);
        if (background is not null)
        {
            background.Sprite = look.backgroudSprite;
            background.Color = look.backgroundColor;
        }
        if (icon is not null)
            icon.Sprite = look.disabledIcon ? disabledIcon : defaultIcon;
        if (!_keepBonus)
            label?.SetActive(look.bonusText);
        if (ammountText is not null)
            ammountText.Color = look.textColor;
        backgroundGlow?.SetActive(look.backgroundGlow);
        if (!_keepGlow)
            outerGlow?.SetActive(look.outerGlow);
        Fx_glow?.SetActive(look.Fx_Glow);
        fx_ItemSParks?.SetActive(look.fx_ItemSparks);
    }

    private static RewardStateAssets Missing(RewardState state)
    {
        Log.Error(MissingStateFormat + state);
        return default;
    }

    public void ShowBorderGlow(bool value)
    {
        _keepGlow = value;
        outerGlow?.SetActive(value);
    }

    public void ShowLabel(bool value)
    {
        _keepBonus = value;
        label?.SetActive(value);
    }

    public void SetLabelText(string reward)
    {
        if (labelText is not null)
            labelText.Value = reward;
    }

    public void Claim() => Claim(null, null);

    private static System.Collections.IEnumerator EndEmptyRun(Action? onAllParticlesFired, Action? onAnimationEnd)
    {
        yield return null;
        onAllParticlesFired?.Invoke();
        onAnimationEnd?.Invoke();
    }

    public void Claim(Action? onAllParticlesFired, Action? onAnimationEnd)
    {
        // Nothing to fly (an amount below 1): the run ends on the next frame, so claims and pauses still
        // end, and listeners chained right after the claim started still hear it.
        if (particlesToFire <= 0)
        {
            StartCoroutine(EndEmptyRun(onAllParticlesFired, onAnimationEnd));
            return;
        }
        var target = Target ?? FindFirstObjectByType<TopBarController>()?.GetCurrencyDisplay(rewardType);
        // Amount 100 with 4 particles gives a share of 25: the text counts 75, 50, 25, 0 as they
        // leave, and a top bar target gains 25 at each arrival.
        var share = initialAmount / particlesToFire;
        var director = new TweenParticleDirector(icon, target, particlesToFire, totalDelayBetweenRepetitions, travelDuration, curveAngle, slope, slopeStrenght)
        {
            onParticleFired = i =>
            {
                SetAmount(currentAmount - share);
                Transform.TweenScale(1.15f, 0.1f).SetLoops(2, LoopType.Yoyo);
                // The index counts from 0, so this is true for the last particle only.
                if (i + 1 == particlesToFire)
                    onAllParticlesFired?.Invoke();
            },
            onParticleArrived = _ => (target as TopBarComponent)?.AddValue(share),
            onAnimationEnd = () =>
            {
                // The countdown was only for show; the item displays its full amount again before
                // the caller hears of the end.
                SetAmount(initialAmount);
                onAnimationEnd?.Invoke();
            },
        };
        if (TweenParticlesManager.Instance is { } particles)
            particles.Play(director);
        else
            StartCoroutine(director.ShootParticles());
    }
}
