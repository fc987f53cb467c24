/*
 * Draws a ticket from its state and passes that state on to its reward items. Every way of
 * changing the state ends in the TicketState setter, which runs OnStateChanged to set the number,
 * picture, particles, button and reward state. CreateTicket prepares sprites and index first, and
 * SetRewards follows once the state is known. Later state changes leave the items as they are
 * until UpdateRewardStates is called. Clicking a claimable ticket, or the arrival of a particle,
 * makes it claimed.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Tweens;
using Color = Plotvale.Engine.Color;

/// <summary>
/// One ticket of the week's row, or the ticket of the mission slot: picture and number by state, and the
/// target of the claimed mission's flight.
/// </summary>
public sealed class DailyWeeklyTicket : Behaviour, ITweenParticleTarget
{
    public enum State
    {
        INPROGRESS = 0,
        CLAIMABLE = 1,
        CLAIMED = 2,
        LOCKED = 3,
        DISABLED = 4,
    }

    public Image? _mainImage;
    public Text? _indexText;
    public GameObject? _selected;
    public GameObject? _particles;
    public Color enabledColor = Color.white;
    public Color disabledColor = new(0.6f, 0.6f, 0.65f, 1f);
    public bool isValesTicket;
    /// <summary>
    /// Indexed by the picture number from OnStateChanged: 0 in progress, 1 claimable in the mission
    /// slot, 2 claimed, 3 locked, 4 disabled.
    /// </summary>
    public Sprite?[] _stateSprites = [];

    private int _index;
    private State _ticketState;
    private Button? _button;
    private RewardItem[] _rewards = [];
    private RewardState _rewardState;
    /// <summary>
    /// Selects the mission slot's look for a claimable ticket. It outlasts plain TicketState
    /// assignments, until CreateTicket or the two-argument SetState sets it again.
    /// </summary>
    private bool _fromMissionSlotChanged;

    public event Action? Claimable;

    public int Index => _index;

    public RewardState RewardState => _rewardState;

    public IReadOnlyList<RewardItem> Rewards => _rewards;

    public State TicketState
    {
        get => _ticketState;
        // Redraws even when the value is unchanged, so on a Vales ticket assigning the same state
        // can raise Claimable again.
        set
        {
            _ticketState = value;
            OnStateChanged();
        }
    }

    private Button? TicketButton => _button ??= GetComponent<Button>();

    public void CreateTicket(int index, State ticketState, Sprite?[] sprites)
    {
        _stateSprites = sprites;
        _index = index;
        if (_indexText is not null)
            _indexText.Value = (index + 1).ToString(System.Globalization.CultureInfo.CurrentCulture);
        _fromMissionSlotChanged = false;
        // Comes last because the setter draws at once, with the sprites and the flag set above.
        TicketState = ticketState;
    }

    public void SetState(State state, bool fromMissionSlot)
    {
        _fromMissionSlotChanged = fromMissionSlot;
        TicketState = state;
    }

    /// <summary>
    /// Redraws through OnStateChanged, so the new set shows at once for the current state.
    /// </summary>
    public void SetStateSprites(Sprite?[] sprites)
    {
        _stateSprites = sprites;
        OnStateChanged();
    }

    /// <summary>
    /// A mission state outside the three listed makes the ticket DISABLED. The mission slot flag
    /// keeps its earlier value.
    /// </summary>
    public void SetState(DailyMissionProgress.MissionState missionState) => TicketState = missionState switch
    {
        DailyMissionProgress.MissionState.IN_PROGRESS => State.INPROGRESS,
        DailyMissionProgress.MissionState.CLAIMED => State.CLAIMED,
        DailyMissionProgress.MissionState.CLAIMABLE => State.CLAIMABLE,
        _ => State.DISABLED,
    };

    private void OnStateChanged()
    {
        // Number and particles are hidden first, so a case needs to turn on just what it shows and
        // nothing is left over from the previous state.
        _indexText?.GameObject.SetActive(false);
        _particles?.SetActive(false);
        var picture = 3;
        var reward = RewardState.Default;
        switch (_ticketState)
        {
            case State.INPROGRESS:
                SetInteractable(true);
                _indexText?.GameObject.SetActive(true);
                picture = 0;
                RaiseClaimableForVales();
                break;
            case State.CLAIMABLE:
                SetInteractable(true);
                if (!_fromMissionSlotChanged)
                    _indexText?.GameObject.SetActive(true);
                // In the mission slot a claimable ticket shows picture 1 without its number; in
                // the week's row it keeps picture 0 with the number, and the particles mark it.
                picture = _fromMissionSlotChanged ? 1 : 0;
                RaiseClaimableForVales();
                _particles?.SetActive(true);
                reward = RewardState.Claimable;
                break;
            case State.CLAIMED:
                SetInteractable(false);
                picture = 2;
                RaiseClaimableForVales();
                reward = RewardState.Claimed;
                break;
            case State.LOCKED:
                SetInteractable(false);
                if (_indexText is not null)
                {
                    _indexText.GameObject.SetActive(true);
                    _indexText.Color = disabledColor;
                }
                picture = 3;
                break;
            case State.DISABLED:
                SetInteractable(false);
                picture = 4;
                break;
        }
        // Undoes the grey that LOCKED puts on the number, which would otherwise stay after
        // unlocking.
        if (_ticketState is not State.LOCKED && _indexText is not null)
            _indexText.Color = enabledColor;
        _rewardState = reward;
        // A set that is too short or has a gap at this number leaves the previous picture in
        // place.
        if (_mainImage is not null && picture < _stateSprites.Length && _stateSprites[picture] is { } sprite)
            _mainImage.Sprite = sprite;
    }

    /// <summary>
    /// Called for in progress, claimable and claimed, in the middle of OnStateChanged: a handler
    /// sees the new TicketState but still the previous RewardState and picture.
    /// </summary>
    private void RaiseClaimableForVales()
    {
        if (isValesTicket)
            Claimable?.Invoke();
    }

    private void SetInteractable(bool value)
    {
        if (TicketButton is { } button)
            button.Interactable = value;
    }

    /// <summary>
    /// Glow follows the reward state at the time of the call, so the ticket's state has to be set
    /// before.
    /// </summary>
    public void SetRewards(RewardItem[] items)
    {
        _rewards = items;
        foreach (var item in items)
        {
            item.ShowBorderGlow(_rewardState == RewardState.Claimable);
            item.SetLabelText(LocalizationManager.Instance.GetLocalizedValue("reward_text"));
            item.ShowLabel(true);
        }
    }

    public void UpdateRewardStates()
    {
        Log.Info(GameObject.Name);
        // The ticket keeps its array after items are destroyed, so dead ones are skipped here.
        foreach (var item in _rewards.Where(i => i.IsAlive()))
        {
            item.SetState(_rewardState);
            item.ShowBorderGlow(_rewardState == RewardState.Claimable);
        }
    }

    /// <summary>
    /// The cast cuts off the fraction: at 2.9 ticket 2 is still marked, and ticket 3 takes over at
    /// 3.0.
    /// </summary>
    public void OnTicketFocus(float focus) => _selected?.SetActive(_index == (int)focus);

    public void OnTicketClicked()
    {
        // A second click finds CLAIMED and does nothing.
        if (_ticketState == State.CLAIMABLE)
            TicketState = State.CLAIMED;
    }

    public Image? GetTargetImage() => _mainImage;

    /// <summary>
    /// Claims the ticket whatever its state was, unlike a click.
    /// </summary>
    public void OnParticleArrived() => TicketState = State.CLAIMED;
}
