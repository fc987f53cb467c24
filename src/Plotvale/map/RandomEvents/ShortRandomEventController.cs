/*
 * Runs the short sky events. Two countdowns in Update, a short one that respects open windows and
 * a slower one that does not, start the same EventCoroutine, and eventRunning lets only one run at
 * a time. The coroutine asks the server for an event, flies its object past the player and drops a
 * parcel if it is tapped. The parcel's landing calls GiveReward, which loots the event and opens
 * the window for its level. The level field links these steps, from the server's answer to the
 * loot request.
 */
using System.Collections;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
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
/// Balloons, ufos, drones and planes that cross the sky over the player every few tens of seconds; a tap
/// drops a parcel whose landing loots the event. A second, slower timer starts one even behind windows.
/// </summary>
public sealed class ShortRandomEventController : Behaviour
{
    public const float INITIAL_DISTANCE_FROM_CHARACTER = 150f;
    public const float TARGET_DISTANCE_FROM_CHARACTER = 150f;
    public const float FLYING_OBJECT_HEIGHT = 60f;
    /// <summary>
    /// The highest level, not the number of levels: 0 to 3 makes four, and LevelOf includes this
    /// value in its search.
    /// </summary>
    public const int MAX_LEVELS = 3;
    public const string EventName = "RandomEvents";

    public UIManager? uIManager;
    public MapView? control;
    public Template? flyingObjectPrefab;
    public Template? dropPrefab;
    public FollowBubble? followBubble;
    public string[] objectIcons = [];
    public UiEvent onRandomEventIsReady { get; } = new();
    public UiEvent onRandomEventPreparing { get; } = new();
    public UiEvent onRandomEventStarted { get; } = new();
    public UiEvent onRandomEventMiddleProgress { get; } = new();
    public UiEvent onRandomEventFinished { get; } = new();
    public FeatureData? lockedFeature;
    /// <summary>
    /// Holds both countdowns and blocks both starts. Each way out of EventCoroutine has to clear
    /// it, or no further event would begin.
    /// </summary>
    public bool eventRunning;
    /// <summary>
    /// Seconds left, stopped at zero. A timer that is due stays at zero until its event may start.
    /// </summary>
    public float shortEventTimer;
    public float mediumEventTimer;
    public int level;

    /// <summary>Draws levels, angles and timers; tests seed it.</summary>
    public Random random = new();

    /// <summary>The object of the running event, while it flies.</summary>
    public FlyingObject? Current { get; private set; }

    /// <summary>
    /// Set from the drop until the parcel has landed; while set it prevents a second parcel, and
    /// afterwards it decides whether the event counts as caught.
    /// </summary>
    public Parcel? CurrentParcel { get; private set; }

    /// <summary>
    /// Names exchanged with the server, for both the spawned event and the loot request. Level 1
    /// and anything out of range give "ufo".
    /// </summary>
    public static string ObjectType(int level) => level switch
    {
        0 => "hotAirBalloon",
        2 => "drone",
        3 => "plane",
        _ => "ufo",
    };

    /// <summary>Seconds the object of a level crosses the sky: the bigger the level, the faster.</summary>
    public static float FlightSeconds(GameData? data, int level)
    {
        // With the defaults of 2 and 5 seconds, level 0 takes 5, level 1 takes 4, level 2 takes 3
        // and level 3 takes 2.
        float min = data?.FIRST_EVENT_MIN_LIVE_SECONDS ?? 2, max = data?.FIRST_EVENT_MAX_LIVE_SECONDS ?? 5;
        return min + (max - min) * (1f - level / 3f);
    }

    protected override void Start()
    {
        RestartShortTimer();
        RestartMediumTimer();
    }

    protected override void Update()
    {
        if (StartFlowManager.Instance is { Done: false } || !FeatureDataUtility.IsUnlocked(lockedFeature))
            return;
        if (!eventRunning)
        {
            ShouldDecreaseShortTimer();
            ShouldDecreaseMediumTimer();
        }
        // The short timer goes first. If both are due, the medium one stays at zero and starts its
        // event after this one ends.
        if (ShouldStartShortEvent())
        {
            // Set before the coroutine starts, since its first step waits for the server and
            // Update keeps running meanwhile.
            eventRunning = true;
            RestartShortTimer();
            StartCoroutine(EventCoroutine());
        }
        else if (ShouldStartMediumEvent())
        {
            eventRunning = true;
            RestartMediumTimer();
            StartCoroutine(EventCoroutine());
        }
    }

    public void RestartShortTimer()
    {
        var data = GameData.Instance;
        int min = data?.FIRST_EVENT_MIN_COOLDOWN_SECONDS ?? 20, max = data?.FIRST_EVENT_MAX_COOLDOWN_SECONDS ?? 40;
        // The upper bound is exclusive, so the defaults give 20 to 39 whole seconds. When max is
        // not above min, min is used, as Next throws for a reversed range.
        shortEventTimer = max > min ? random.Next(min, max) : min;
    }

    public void RestartMediumTimer()
    {
        var data = GameData.Instance;
        // Configured in minutes and counted in seconds: the defaults give 180 to 300.
        float min = 60f * (data?.FIRST_EVENT_OUTSIDE_MAP_MIN_COOLDOWN_MINUTES ?? 3), max = 60f * (data?.FIRST_EVENT_OUTSIDE_MAP_MAX_COOLDOWN_MINUTES ?? 5);
        mediumEventTimer = min + (float)random.NextDouble() * (max - min);
    }

    public void ShouldDecreaseShortTimer() => shortEventTimer = MathF.Max(0f, shortEventTimer - Time.DeltaTime);

    /// <summary>
    /// Returns early at zero, so the ready event is raised on the step that takes the timer below
    /// zero and not again on later frames.
    /// </summary>
    public void ShouldDecreaseMediumTimer()
    {
        if (mediumEventTimer <= 0f)
            return;
        mediumEventTimer -= Time.DeltaTime;
        if (mediumEventTimer < 0f)
        {
            mediumEventTimer = 0f;
            onRandomEventIsReady.Invoke();
        }
    }

    /// <summary>
    /// A missing UIManager or VideoManager does not block the start, but a missing character does.
    /// </summary>
    public bool ShouldStartShortEvent() =>
        !eventRunning && uIManager?.IsAnyOpenedWindow() != true && FollowingAvatar() && VideoManager.Instance?.IsPlaying != true && shortEventTimer <= 0f;

    public bool ShouldStartMediumEvent() => !eventRunning && FollowingAvatar() && mediumEventTimer <= 0f;

    private static bool FollowingAvatar() => CharacterController.Instance?.FollowingAvatar ?? false;

    public IEnumerator EventCoroutine()
    {
        // The server sends each event and draws its object: only an event it sent is paid.
        var sent = SpawnAsync();
        yield return sent;
        // The timer was already restarted when the coroutine began, so after a null answer the
        // next attempt waits for a due timer rather than the next frame.
        if (sent.CompletedResult() is not { } sentLevel)
        {
            eventRunning = false;
            yield break;
        }
        // GiveReward reads this field when the parcel lands.
        level = sentLevel;
        onRandomEventPreparing.Invoke();
        yield return new WaitForSeconds(1f);

        if ((control ??= MapView.Instance) is not { } map || CharacterController.Instance is not { } character || flyingObjectPrefab is null)
        {
            eventRunning = false;
            yield break;
        }
        onRandomEventStarted.Invoke();
        var angle = (float)(random.NextDouble() * 360.0);
        var deviation = (float)(random.NextDouble() * 40.0 - 20.0);
        // The path is fixed around the player's point at this moment. With angle 30 and deviation
        // -10 the object starts at 30 degrees and ends at 200, both 150 units away.
        var origin = GeoPoint.FromVector2(character.CurrentPos);
        var start = Around(angle, INITIAL_DISTANCE_FROM_CHARACTER);
        var end = Around(angle + 180f + deviation, TARGET_DISTANCE_FROM_CHARACTER);
        var flying = Current = RandomEventArt.Spawn<FlyingObject>(map, flyingObjectPrefab, origin, start);
        flying.Face(end);
        // Hidden and deaf to taps during the notice, while the bubble shows where it will come
        // from.
        flying.hitEnabled = false;
        if (followBubble is not null)
        {
            followBubble.SetTarget(flying.marker);
            // The level can exceed the icons supplied, in which case the bubble keeps its picture;
            // an icon that cannot be loaded clears it.
            if (followBubble.objectImage is not null && level < objectIcons.Length)
                followBubble.objectImage.Sprite = Plotvale.Engine.Rendering.IconLibrary.Shared.TryGetSprite(objectIcons[level], 96, Plotvale.Scripts.UI.Styles.Palette.PrimaryDark, out var s) ? s : null;
            followBubble.forceEnabled = true;
        }
        flying.HideLooks();
        yield return new WaitForSeconds(GameData.Instance?.FIRST_EVENT_PRE_NOTICE_SECONDS ?? 5);

        onRandomEventMiddleProgress.Invoke();
        flying.hitEnabled = true;
        flying.ShowLook(level);
        if (followBubble is not null)
            followBubble.forceEnabled = false;
        var flight = FlightSeconds(GameData.Instance, level);
        var elapsed = 0f;
        while (elapsed < flight && flying.IsAlive())
        {
            elapsed += Time.DeltaTime;
            flying.MoveTo(Vector3.Lerp(start, end, MathF.Min(1f, elapsed / flight)));
            // A tap behind an open window is remembered in hit, so the parcel drops if the window
            // closes while the object still flies.
            if (flying.hit && CurrentParcel is null && uIManager?.IsAnyOpenedWindow() != true && dropPrefab is not null)
                DropParcel(map, origin, flying);
            yield return null;
        }

        followBubble?.SetTarget(null);
        if (flying.IsAlive())
            Destroy(flying.GameObject);
        Current = null;
        var caught = false;
        // The parcel decides, not the hit flag: a tap that never led to a drop is logged as not
        // caught.
        if (CurrentParcel is { } parcel)
        {
            // From the flight height of 60 at speed 50 the fall lasts 1.2 seconds, and it may
            // outlast the flight. The parcel must not be destroyed earlier, as its landing
            // triggers the reward.
            while (parcel.IsAlive() && parcel.Height > 0f)
                yield return null;
            if (parcel.IsAlive())
                Destroy(parcel.GameObject);
            CurrentParcel = null;
            caught = true;
        }
        // Difficulty is logged from 1 to 4 for levels 0 to 3.
        AnalyticsManager.LogEvent(EventName, new Dictionary<string, object> { ["Caught"] = caught, ["Type"] = "soft", ["Difficulty"] = level + 1 });
        // Cleared before the finished event, so listeners already find the controller idle.
        eventRunning = false;
        onRandomEventFinished.Invoke();
    }

    private void DropParcel(MapView map, GeoPoint origin, FlyingObject flying)
    {
        var parcel = CurrentParcel = RandomEventArt.Spawn<Parcel>(map, dropPrefab!, origin, flying.ScenePosition);
        var fall = parcel.GetComponent<FallToGround>()!;
        // Must be set before Move, which lands at once and calls OnLand when there is no distance
        // to fall.
        fall.OnLand = GiveReward;
        // Straight below the object at the moment of the drop, unlike the zeppelin's box, which
        // falls toward the end of its path.
        var ground = flying.ScenePosition with { Y = 0f };
        fall.Move(flying.ScenePosition, ground);
    }

    /// <summary>
    /// Point on a circle at flight height; 0 degrees lies along X and 90 along Z.
    /// </summary>
    private static Vector3 Around(float degrees, float distance)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(distance * MathF.Cos(radians), FLYING_OBJECT_HEIGHT, distance * MathF.Sin(radians));
    }

    /// <summary>The level of the event the server sent now, or null when none is due or the request failed.</summary>
    private static async Task<int?> SpawnAsync()
    {
        if (ServiceLocator.Instance.GetService<IRandomEventService>() is not { } service)
            return null;
        try
        {
            var answer = await service.SpawnShortEventAsync();
            // Needs a successful answer with a known object type. "drone" gives 2, while an
            // unknown name gives -1 and so null, which ends the event before anything is shown.
            return answer is { IsOK: true, Data.ObjectType: { } type } && LevelOf(type) is var found and >= 0 ? found : null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "[ShortRandomEventController] FAILED to [SpawnAsync]");
            return null;
        }
    }

    /// <summary>The level whose object is <paramref name="objectType"/>, or -1.</summary>
    public static int LevelOf(string objectType)
    {
        // Searches through ObjectType, so the names are kept in one place for both directions.
        for (var candidate = 0; candidate <= MAX_LEVELS; candidate++)
        {
            if (ObjectType(candidate) == objectType)
                return candidate;
        }
        return -1;
    }

    public async void GiveReward()
    {
        // Copied before the await, because a later event may change the field while the request is
        // under way; the window must match the object that was looted.
        var lootLevel = level;
        if (ServiceLocator.Instance.GetService<IRandomEventService>() is not { } service)
            return;
        uIManager?.ShowSpinner();
        try
        {
            var response = await service.LootEventAsync(RandomEventRequests.FirstObject, ObjectType(lootLevel));
            // A failed answer or one without data opens no window; the spinner is still hidden
            // below.
            if (response is { IsOK: true, Data: { } reward })
                OpenRewardWindow(uIManager, lootLevel, reward, service);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "[ShortRandomEventController] FAILED to [GiveReward]");
        }
        finally
        {
            uIManager?.HideSpinner();
        }
    }

    public static void OpenRewardWindow(UIManager? uIManager, int level, RandomEventReward reward, IRandomEventService service)
    {
        // The cases mirror ObjectType, with the ufo as the default in both, so a new level has to
        // be added to both.
        switch (level)
        {
            case 0: uIManager?.OpenWindow<IBalloonRandomEventPresenter>(new BalloonRandomEventPresenter(reward, service)); break;
            case 2: uIManager?.OpenWindow<IDroneRandomEventPresenter>(new DroneRandomEventPresenter(reward, service)); break;
            case 3: uIManager?.OpenWindow<IPlaneRandomEventPresenter>(new PlaneRandomEventPresenter(reward, service)); break;
            default: uIManager?.OpenWindow<IUfoRandomEventPresenter>(new UfoRandomEventPresenter(reward, service)); break;
        }
    }
}
