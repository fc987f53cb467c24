/*
 * Displays one mission with its text, progress, ticket and state. UpdateSlotInformation fills in
 * the data, works out the seconds until the mission's date and ends in SetState, which decides
 * what is visible, the colours and whether the button reacts. A locked mission also starts a
 * coroutine that counts those seconds down. ClaimTicket runs the ticket's flight to its target and
 * calls back afterwards. The slot is reused for one mission after another, so each update has to
 * overwrite what the last one showed.
 */
using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.Tweens;
using Color = Plotvale.Engine.Color;
using MissionState = Plotvale.Scripts.Models.DailyMissionProgress.MissionState;

public sealed class DailyMissionSlot : Behaviour
{
    /// <summary>
    /// Seconds between the ticket's landing and the callback.
    /// </summary>
    public const float DELAYTIME = 0.5f;

    public Text? title;
    public Text? description;
    public Text? progressText;
    public Slider? slider;
    public Image? backgroundImage;
    public GameObject? progressive;
    public GameObject? incomingBlock;
    public Text? unlocksInText;
    public Image? infoLabel;
    /// <summary>
    /// Indexed by state: 0 in progress, 1 claimable, 2 claimed, 3 locked or skipped. Label colours
    /// match, except that a skipped mission takes label colour 2.
    /// </summary>
    public Color[] bgColors = [];
    public Color[] labelColors = [];
    public Button? button;
    public DailyWeeklyTicket? _ticket;
    public Image? ticketIcon;
    /// <summary>
    /// Title keys by position: 0 in progress, 1 claimable, 2 claimed, 4 skipped. A locked mission
    /// uses a fixed key instead.
    /// </summary>
    public string[] stateTextKeys = [];
    /// <summary>
    /// Position 1 is for a mission in progress, position 0 for the other states.
    /// </summary>
    public Sprite?[] labelSprites = [];

    private string _missionID = "";
    /// <summary>
    /// Negative once the mission's date has passed, which is how a locked mission is recognised as
    /// skipped.
    /// </summary>
    private float _secondsToUnlock;
    private Coroutine? _timerCoroutine;
    private bool _buttonBound;

    public event EventHandler<DailyMissionArgs>? ClickedDailyMission;

    // Never raised: the window learns of the claim from the ticket's flight.
    public event Action? ClaimedDailyMission
    {
        add { }
        remove { }
    }

    public string MissionID => _missionID;

    public DailyWeeklyTicket? Ticket => _ticket;

    /// <summary>
    /// Can differ from the progress entry's state, since a locked mission past its date is shown as
    /// SKIPPED.
    /// </summary>
    public MissionState ShownState { get; private set; }

    public void UpdateSlotInformation(DailyMissionProgress progress, DailyMission mission, Sprite?[] tickets)
    {
        _missionID = mission.ID ?? "";
        _secondsToUnlock = (float)(DailyDates.Read(mission.Date) - Clock.UtcNow).TotalSeconds;
        // Updates run many times on the same slot, and a second listener would raise the event
        // twice for one tap. The listener reads the ID field when tapped, so it sends the mission
        // shown at that time.
        if (!_buttonBound && button is not null)
        {
            _buttonBound = true;
            button.OnClick.AddListener(() => ClickedDailyMission?.Invoke(this, new DailyMissionArgs(_missionID)));
        }
        _ticket?.SetStateSprites(tickets);
        if (description is not null)
            description.Value = Describe(mission.Description);
        var max = mission.ObjectivesToComplete;
        if (slider is not null)
        {
            slider.MaxValue = max;
            slider.Value = progress.ObjectivesCompleted;
        }
        // Reads as "2/5" for two of five objectives, with the same digits in every culture.
        if (progressText is not null)
            progressText.Value = progress.ObjectivesCompleted.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        // A locked mission dated an hour ago has about -3600 seconds left and becomes SKIPPED; at
        // exactly zero it is still locked.
        var state = progress.State == MissionState.LOCKED && _secondsToUnlock < 0 ? MissionState.SKIPPED : progress.State;
        SetState(state);
    }

    /// <summary>The first key's text, the texts of the others in its placeholders.</summary>
    public static string Describe(string[]? keys)
    {
        if (keys is not { Length: > 0 })
            return "";
        var localization = LocalizationManager.Instance;
        var text = localization.GetLocalizedValue(keys[0]);
        if (keys.Length == 1)
            return text;
        // With three keys, the second one's text fills {0} and the third one's fills {1} in the
        // text of the first.
        var args = keys.Skip(1).Select(k => (object)localization.GetLocalizedValue(k)).ToArray();
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            // A translation with broken or too many placeholders is shown unformatted rather than
            // stopping the update.
            return text;
        }
    }

    /// <summary>
    /// First puts the shared parts back to a common base, then each case changes what differs.
    /// Without that base, a slot going from locked to claimable would keep its incoming block and
    /// hide its progress.
    /// </summary>
    public void SetState(MissionState state)
    {
        ShownState = state;
        slider?.GameObject.SetActive(false);
        title?.GameObject.SetActive(true);
        progressive?.SetActive(true);
        incomingBlock?.SetActive(false);
        SetLabelSprite(0);
        switch (state)
        {
            case MissionState.LOCKED:
                DisableButton(false);
                incomingBlock?.SetActive(true);
                progressive?.SetActive(false);
                Tint(3, 3);
                SetTitle("daily_mission_slot_title_next");
                _ticket?.SetState(DailyWeeklyTicket.State.DISABLED, true);
                // Counts down the seconds that UpdateSlotInformation stored, so that value has to
                // be set before this state.
                StartTimer();
                break;
            case MissionState.IN_PROGRESS:
                DisableButton(false);
                slider?.GameObject.SetActive(true);
                Tint(0, 0);
                SetLabelSprite(1);
                SetTitle(Key(0));
                // Not done yet: the ticket shows no check mark.
                _ticket?.SetState(DailyWeeklyTicket.State.INPROGRESS, true);
                break;
            case MissionState.CLAIMABLE:
                // The one state whose button reacts, since a tap on the slot means a claim.
                DisableButton(true);
                slider?.GameObject.SetActive(true);
                Tint(1, 1);
                SetTitle(Key(1));
                _ticket?.SetState(DailyWeeklyTicket.State.CLAIMABLE, true);
                break;
            case MissionState.CLAIMED:
                DisableButton(false);
                incomingBlock?.SetActive(false);
                Tint(2, 2);
                SetTitle(Key(2));
                _ticket?.SetState(DailyWeeklyTicket.State.CLAIMED, true);
                break;
            case MissionState.SKIPPED:
                DisableButton(false);
                // Laid out like a locked mission, but without a timer, as its date is already
                // past.
                incomingBlock?.SetActive(true);
                progressive?.SetActive(false);
                Tint(3, 2);
                SetTitle(Key(4));
                _ticket?.SetState(DailyWeeklyTicket.State.DISABLED, true);
                break;
        }
    }

    /// <summary>
    /// A position beyond the configured keys gives an empty key instead of an exception.
    /// </summary>
    private string Key(int index) => index < stateTextKeys.Length ? stateTextKeys[index] : "";

    private void SetTitle(string key)
    {
        if (title is not null)
            title.Value = LocalizationManager.Instance.GetLocalizedValue(key);
    }

    private void SetLabelSprite(int index)
    {
        // A missing sprite leaves the label as it is.
        if (infoLabel is not null && index < labelSprites.Length)
            infoLabel.Sprite = labelSprites[index];
    }

    /// <summary>
    /// The two positions are checked separately, so a short colour array leaves its own part
    /// unchanged and the other is still tinted.
    /// </summary>
    private void Tint(int background, int label)
    {
        if (backgroundImage is not null && background < bgColors.Length)
            backgroundImage.Color = bgColors[background];
        if (infoLabel is not null && label < labelColors.Length)
            infoLabel.Color = labelColors[label];
    }

    /// <summary>
    /// The flag is the new value of Interactable: true lets the button react and false switches it
    /// off.
    /// </summary>
    public void DisableButton(bool flag)
    {
        if (button is not null)
            button.Interactable = flag;
    }

    public void StartTimer()
    {
        // Two running timers would both take seconds off the same field and the countdown would go
        // twice as fast.
        if (_timerCoroutine is not null)
            StopCoroutine(_timerCoroutine);
        _timerCoroutine = StartCoroutine(UnlockTimer());
    }

    private IEnumerator UnlockTimer()
    {
        // Starting from 2.5 seconds it shows 2.5, 1.5 and 0.5 through the formatter and then ends.
        // It changes the text but not the state; the next update does that.
        while (_secondsToUnlock > 0)
        {
            if (unlocksInText is not null)
                unlocksInText.Value = DailyDates.UnlockCountdown(_secondsToUnlock);
            yield return new WaitForSeconds(1f);
            _secondsToUnlock -= 1f;
        }
    }

    /// <summary>
    /// Swaps the ticket's pictures without touching the mission's text or state.
    /// </summary>
    public void UpdateVisuals(Sprite?[] tickets) => _ticket?.SetStateSprites(tickets);

    /// <summary>The slot's ticket flies into the row; after a short pause the callback runs.</summary>
    public void ClaimTicket(DailyWeeklyTicket target, Action onAnimationEnd) => StartCoroutine(Flight(target, onAnimationEnd));

    private IEnumerator Flight(DailyWeeklyTicket target, Action onAnimationEnd)
    {
        // The particle flight needs both the pooler and an icon to start from.
        if (PoolFactory.Instance?.TweenParticlesPooler is not null && ticketIcon is not null)
        {
            var director = new TweenParticleDirector(ticketIcon, target, 1, 0f, 0.8f, 15f, 1f, 1f);
            // Waits for the whole flight, so the pause and the callback come after it.
            yield return StartCoroutine(director.ShootParticles());
        }
        else
        {
            // No particle layer: the ticket lands at once.
            target.OnParticleArrived();
        }
        yield return new WaitForSeconds(DELAYTIME);
        // Runs last, because the view redraws the slot in this callback and would otherwise
        // replace the ticket while it is still flying.
        onAnimationEnd();
    }

    protected override void OnDestroy()
    {
        // Lets go of the subscribers, so a destroyed slot no longer reaches the controller.
        ClickedDailyMission = null;
    }
}
