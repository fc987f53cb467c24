/*
 * Runs the zeppelin event as a state machine that Update advances each frame. InitState picks the
 * first state from the backend's record, the cooldown leads to READY, and EventCoroutine then
 * flies the zeppelin and may drop a box. The flight is reported to the backend, whose callbacks
 * move the state on to the waiting box or back to the cooldown. From DROP_WAITING, an opened box
 * leads to GiveReward and an expired one to the cooldown. The coroutine, the callbacks and Update
 * share currentState, dropGO and flyingObjectHit, so a change to one must respect the others.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Timing;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.Unlockables;
using Plotvale.Scripts.Video;
using Plotvale.Scripts.Windows.RandomEvents.Presenters;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// Update acts on NONE, IN_COOLDOWN, READY and DROP_WAITING. FLYING_OBJECT_MOVING is moved on by
/// EventCoroutine, and the two request states by the backend callbacks.
/// </summary>
public enum LongRandomEventState
{
    NONE = 0,
    IN_COOLDOWN = 1,
    READY = 2,
    FLYING_OBJECT_MOVING = 3,
    WAIT_FOR_FLIGHT_REQUEST = 4,
    WAIT_FOR_BOX_REQUEST = 5,
    DROP_WAITING = 6,
    MINIGAME = 7,
}

/// <summary>
/// The zeppelin: the backend keeps its cooldown and stages. It crosses once; a tap drops a box at the end of
/// its flight that the player must walk to and open before it expires.
/// </summary>
public sealed class LongRandomEventController : Behaviour
{
    public const float INITIAL_DISTANCE_FROM_CHARACTER = 200f;
    public const float FLYING_OBJECT_HEIGHT = 60f;
    /// <summary>
    /// The crossing takes this long whatever its length, so a larger reach makes the zeppelin
    /// faster.
    /// </summary>
    public const float FlightSeconds = 3f;

    public UIManager? uIManager;
    public MapView? control;
    public Template? flyingObjectPrefab;
    public Template? dropPrefab;
    public FollowBubble? followBubble;
    public UiEvent onLongRandomEventIsReady { get; } = new();
    public UiEvent onRandomEventPreparing { get; } = new();
    public UiEvent onRandomEventStarted { get; } = new();
    public UiEvent onRandomEventMiddleProgress { get; } = new();
    public UiEvent onRandomEventFinished { get; } = new();
    public LongRandomEventState currentState = LongRandomEventState.NONE;
    public FlyingObject? flyingObjectGO;
    /// <summary>
    /// The box on the map, from a flight or restored by InitState. It must be null for a flight to
    /// drop a new one, so Update clears it whenever the box is opened or expires.
    /// </summary>
    public DropObject? dropGO;
    /// <summary>
    /// Copy of the zeppelin's hit flag, kept because the flight callback may run after the zeppelin
    /// is destroyed.
    /// </summary>
    public bool flyingObjectHit;
    public FeatureData? lockedFeature;
    public Random random = new();

    public LongRandomEventState GetState() => currentState;

    protected override void Update()
    {
        // A missing StartFlowManager does not hold the event back; only one that exists and is not
        // done does.
        if (StartFlowManager.Instance is { Done: false } || !FeatureDataUtility.IsUnlocked(lockedFeature))
            return;
        switch (currentState)
        {
            case LongRandomEventState.NONE:
                InitState();
                break;
            case LongRandomEventState.IN_COOLDOWN:
                if (IsCooldownDone())
                {
                    currentState = LongRandomEventState.READY;
                    onLongRandomEventIsReady.Invoke();
                }
                break;
            case LongRandomEventState.READY:
                if (ShouldStartEvent())
                {
                    // Set before the coroutine starts, so that the next frame does not start a
                    // second flight.
                    currentState = LongRandomEventState.FLYING_OBJECT_MOVING;
                    StartCoroutine(EventCoroutine());
                }
                break;
            case LongRandomEventState.DROP_WAITING:
                // A tap sets hit only when the box is on the ground and in range. The reward waits
                // here until no window is open, because hit stays true meanwhile.
                if (dropGO.IsAlive() && dropGO!.hit && uIManager?.IsAnyOpenedWindow() != true)
                {
                    // Leaving DROP_WAITING first keeps the reward from being requested again on
                    // the next frame.
                    currentState = LongRandomEventState.MINIGAME;
                    Destroy(dropGO.GameObject);
                    dropGO = null;
                    GiveReward();
                }
                else if (IsDropExpired())
                {
                    currentState = LongRandomEventState.IN_COOLDOWN;
                    if (dropGO.IsAlive())
                        Destroy(dropGO!.GameObject);
                    dropGO = null;
                    Missed();
                }
                break;
        }
    }

    /// <summary>
    /// While the record or its state is empty the method returns with NONE unchanged, so Update
    /// tries again each frame until the data is there.
    /// </summary>
    public void InitState()
    {
        var record = GameData.Instance?.RandomEvent;
        if (string.IsNullOrEmpty(record?.state))
            return;
        if (record.state == "Box" && !record.rewarded)
        {
            // The record lists latitude first while GeoPoint takes longitude first, hence the
            // swap. A position without exactly two numbers, or a missing map or prefab, falls
            // through to the cooldown.
            if (record.position is [var latitude, var longitude] && SpawnBox(new GeoPoint(longitude, latitude)) is { } box)
            {
                box.MoveTo(Vector3.Zero);
                currentState = LongRandomEventState.DROP_WAITING;
                return;
            }
        }
        currentState = LongRandomEventState.IN_COOLDOWN;
    }

    public bool IsCooldownDone() => IsPast(GameData.Instance?.RandomEvent?.expirationDate);

    public bool IsDropExpired() => IsPast(GameData.Instance?.RandomEvent?.boxExpirationDate);

    /// <summary>
    /// A missing UIManager or VideoManager counts as no open window and no playing video, but a
    /// missing character prevents the start.
    /// </summary>
    public bool ShouldStartEvent() =>
        uIManager?.IsAnyOpenedWindow() != true && (CharacterController.Instance?.FollowingAvatar ?? false) && VideoManager.Instance?.IsPlaying != true;

    // An empty or unreadable date never ends anything: the event then waits.
    private static bool IsPast(string? date) =>
        !string.IsNullOrEmpty(date) &&
        DateTime.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var when) &&
        when <= Clock.UtcNow;

    /// <summary>
    /// Flies one event from notice to report. Positions are scene units around the player's point
    /// at the start, so the path stays put if the player walks on.
    /// </summary>
    public IEnumerator EventCoroutine()
    {
        onRandomEventPreparing.Invoke();
        yield return new WaitForSeconds(1f);
        if ((control ??= MapView.Instance) is not { } map || CharacterController.Instance is not { } character || flyingObjectPrefab is null)
        {
            // Nothing has been spawned yet, so going back to READY lets Update try again.
            currentState = LongRandomEventState.READY;
            yield break;
        }
        onRandomEventStarted.Invoke();
        // The end lies opposite the start, turned by up to 20 degrees either way. With angle 90
        // and deviation 10 the start is at (0, 60, 200) and the end at 280 degrees, so the path
        // passes near the player without always crossing the same point.
        var angle = (float)(random.NextDouble() * 360.0);
        var deviation = (float)(random.NextDouble() * 40.0 - 20.0);
        var origin = GeoPoint.FromVector2(character.CurrentPos);
        var start = Around(angle, INITIAL_DISTANCE_FROM_CHARACTER);
        // The configured distance is in metres, 300 without game data, and is converted to scene
        // units before it is used as a radius.
        var reach = (GameData.Instance?.SECOND_EVENT_DISTANCE_METERS ?? 300) * Params.MetersToWorld;
        var end = Around(angle + 180f + deviation, reach);
        var zeppelin = flyingObjectGO = RandomEventArt.Spawn<FlyingObject>(map, flyingObjectPrefab, origin, start);
        zeppelin.Face(end);
        // During the notice the zeppelin is hidden and ignores taps; only the bubble points to it.
        // Both are undone together once the notice ends.
        zeppelin.hitEnabled = false;
        flyingObjectHit = false;
        if (followBubble is not null)
        {
            followBubble.SetTarget(zeppelin.marker);
            followBubble.forceEnabled = true;
        }
        zeppelin.HideLooks();
        yield return new WaitForSeconds(GameData.Instance?.SECOND_EVENT_PRE_NOTICE_SECONDS ?? 5);

        onRandomEventMiddleProgress.Invoke();
        zeppelin.hitEnabled = true;
        zeppelin.ShowLook(0);
        if (followBubble is not null)
            followBubble.forceEnabled = false;
        var elapsed = 0f;
        while (elapsed < FlightSeconds && zeppelin.IsAlive())
        {
            elapsed += Time.DeltaTime;
            // The fraction is capped at 1, so a long last frame cannot carry the zeppelin past the
            // end.
            zeppelin.MoveTo(Vector3.Lerp(start, end, MathF.Min(1f, elapsed / FlightSeconds)));
            // A tap made while a window is open still counts if the window closes before the
            // flight ends. The dropGO check keeps it to one box.
            if (zeppelin.hit && dropGO is null && uIManager?.IsAnyOpenedWindow() != true && dropPrefab is not null)
            {
                dropGO = RandomEventArt.Spawn<DropObject>(map, dropPrefab, origin, zeppelin.ScenePosition);
                // The box falls to the ground below the end of the path, not below the tap.
                // Dropped at the very end it falls 60 units straight down, which takes 1.2 seconds
                // at FallToGround's speed of 50.
                dropGO.GetComponent<FallToGround>()?.Move(zeppelin.ScenePosition, end with { Y = 0f });
            }
            yield return null;
        }

        followBubble?.SetTarget(null);
        flyingObjectHit = zeppelin.hit;
        // Read before LeaveAndDestroy, which flies the marker further on and then destroys it.
        var at = zeppelin.GeoPosition;
        if (zeppelin.IsAlive())
            zeppelin.LeaveAndDestroy();
        flyingObjectGO = null;
        // Set before the request, so that a callback arriving during the call is not overwritten.
        currentState = LongRandomEventState.WAIT_FOR_FLIGHT_REQUEST;
        if (API.Instance?.RandomEvents is { } events)
            events.SetEventFlight(at.Latitude, at.Longitude, SetEventFlightCallback);
        onRandomEventFinished.Invoke();
    }

    /// <summary>
    /// A hit zeppelin needs a second request for its box before the wait begins; one that was not
    /// hit counts as missed and goes to the cooldown.
    /// </summary>
    public void SetEventFlightCallback(bool success, RandomEvent? randomEvent)
    {
        if (!success)
            return;
        if (flyingObjectHit)
        {
            currentState = LongRandomEventState.WAIT_FOR_BOX_REQUEST;
            API.Instance?.RandomEvents.SetEventBox(SetEventBoxCallback);
            return;
        }
        currentState = LongRandomEventState.IN_COOLDOWN;
        Missed();
    }

    /// <summary>
    /// The box may already be on the ground and tapped by now. Its hit flag is kept, and Update
    /// acts on it once the state is DROP_WAITING.
    /// </summary>
    public void SetEventBoxCallback(bool success, RandomEvent? randomEvent)
    {
        if (success)
            currentState = LongRandomEventState.DROP_WAITING;
    }

    /// <summary>
    /// Nothing can await this method, so exceptions are caught and logged here. The spinner is
    /// hidden in the finally block on success and failure alike.
    /// </summary>
    public async void GiveReward()
    {
        if (ServiceLocator.Instance.GetService<IRandomEventService>() is not { } service)
            return;
        uIManager?.ShowSpinner();
        try
        {
            var response = await service.LootEventAsync(RandomEventRequests.SecondObject, "zeppelin");
            if (response.Data is { } reward)
                uIManager?.OpenWindow<IZeppelinRandomEventPresenter>(new ZeppelinRandomEventPresenter(reward, service));
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "[LongRandomEventController] FAILED to [GiveReward]");
        }
        finally
        {
            uIManager?.HideSpinner();
        }
    }

    /// <summary>
    /// Uses the box's own point as origin with scene position zero, so a restored box starts on the
    /// ground and needs no fall.
    /// </summary>
    private DropObject? SpawnBox(GeoPoint at)
    {
        if ((control ??= MapView.Instance) is not { } map || dropPrefab is null)
            return null;
        return dropGO = RandomEventArt.Spawn<DropObject>(map, dropPrefab, at, Vector3.Zero);
    }

    /// <summary>
    /// Logs both ways of missing out, an untapped zeppelin and an expired box, under the event name
    /// shared with the short events.
    /// </summary>
    private static void Missed() =>
        AnalyticsManager.LogEvent(ShortRandomEventController.EventName, new Dictionary<string, object> { ["Caught"] = false, ["Type"] = "hard", ["Difficulty"] = 1 });

    /// <summary>
    /// Point on a circle at flight height: 0 degrees lies along X (east) and 90 along Z (north).
    /// </summary>
    private static Vector3 Around(float degrees, float distance)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(distance * MathF.Cos(radians), FLYING_OBJECT_HEIGHT, distance * MathF.Sin(radians));
    }
}
