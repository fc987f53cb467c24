/*
 * Sends upgrade requests and, once an answer succeeds, applies it to the upgrade, its countdown,
 * the caches and the player's currency before calling back. Building, finishing and accelerating
 * normally run through UpgradeApiCoroutine and end in Built, Finished or a local Answer. Two
 * further routines, which the caller has to run, send through WebRequest instead and pass it the
 * steps to apply. Running jobs are read back from the property and branch caches, and the level-up
 * checks count finished upgrades on the entity they are given.
 */
using System.Collections;
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Engine.Networking;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.MapDataEntityTools;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>
/// The upgrade client of the frame-stepped generation. It keeps nothing itself: upgrades live in the
/// property and branch caches, and it moves the game data's currencies and the countdowns locally.
/// </summary>
public sealed class UpgradeRepository : APIBase, IUpgradeRepository
{
    /// <summary>
    /// Caps both properties and branches; at this level the level-up checks return false before
    /// counting anything.
    /// </summary>
    public const int HighestLevel = 4;
    public const int FinishedItemsPerLevel = 4;

    /// <summary>How far a rewarded acceleration moves a countdown, whatever the answer says.</summary>
    public const float AccelerationSeconds = 10800f;

    private UpgradeApiCoroutine _upgradeApi = new();

    /// <summary>
    /// These three stay null unless a caller sets them; the properties below then fall back to the
    /// API root on each read.
    /// </summary>
    private PropertyCache? _propertyCache;
    private BranchCache? _branchCache;
    private Func<string?, IEnumerable<PropertyItem>>? _itemsByCategory;

    /// <summary>The property repository's cache of the API root beside this client, unless one is set.</summary>
    public PropertyCache? PropertyCache
    {
        // Null when no API component sits beside this client. Cache writes are then skipped, but
        // currency, countdown and callback steps still run.
        get => _propertyCache ?? Root?.Property.Cache;
        set => _propertyCache = value;
    }

    /// <summary>The branch repository's cache of the API root beside this client, unless one is set.</summary>
    public BranchCache? BranchCache
    {
        get => _branchCache ?? Root?.Branch.Cache;
        set => _branchCache = value;
    }

    /// <summary>The catalogue items of a category by level: the API root's catalogue, unless set.</summary>
    public Func<string?, IEnumerable<PropertyItem>> GetPropertyItemsByCategoryId
    {
        // A null category or a missing API root gives an empty catalogue, so TryToLevelUpProperty
        // finds no finished items and returns false.
        get => _itemsByCategory ?? (category => category is null ? [] : Root?.PropertyItem.GetPropertyItemsByCategoryId(category) ?? []);
        set => _itemsByCategory = value;
    }

    /// <summary>
    /// Looked up on each access and not stored, so the result follows the component currently
    /// attached.
    /// </summary>
    private API? Root => GameObject.GetComponent<API>();

    internal void UseApi(UpgradeApiCoroutine api) => _upgradeApi = api;

    /// <summary>
    /// The two BuildUpgrade overloads differ only in the callback's type, so a bare null callback
    /// is ambiguous and needs a cast.
    /// </summary>
    public void BuildUpgrade(string propertyId, string itemId, double cost, Action<bool, PropertyUpgrade?>? callback) =>
        StartCoroutine(_upgradeApi.Build(propertyId, itemId, response =>
        {
            // An answer the mapper cannot turn into an upgrade counts as a failure too: nothing is
            // cached or charged.
            if (!response.IsOK || Mapper.GetPropertyUpgradeFrom(response.Data, propertyId) is not { } upgrade)
            {
                callback?.Invoke(false, null);
                return;
            }
            // Cached before Built and the callback, so code that runs from either can already find
            // the new upgrade.
            PropertyCache?.AddUpgradeToProperty(propertyId, upgrade);
            Built(cost);
            callback?.Invoke(true, upgrade);
        }));

    public void BuildUpgrade(string branchId, string itemId, double cost, Action<bool, BranchUpgrade?>? callback) =>
        StartCoroutine(_upgradeApi.Build(branchId, itemId, response =>
        {
            if (!response.IsOK || Mapper.GetBranchUpgradeFrom(response.Data, branchId) is not { } upgrade)
            {
                callback?.Invoke(false, null);
                return;
            }
            BranchCache?.AddUpgradeToBranch(branchId, upgrade);
            Built(cost);
            callback?.Invoke(true, upgrade);
        }));

    /// <summary>
    /// The cache write is handed over as a delegate because it differs by kind; Finished runs it
    /// only after a successful answer.
    /// </summary>
    public void FinishPropertyUpgrade(string propertyId, PropertyUpgrade upgrade, double cost, bool tutorial, Action<bool, bool>? callback) =>
        StartCoroutine(_upgradeApi.FinishPropertyUpgrade(upgrade._id ?? "", tutorial,
            response => Finished(response, upgrade, cost, tutorial, callback, () => PropertyCache?.AddUpgradeToProperty(propertyId, upgrade), InformationType.PROPERTY)));

    public void FinishBranchUpgrade(string branchId, BranchUpgrade upgrade, double cost, bool tutorial, Action<bool, bool>? callback) =>
        StartCoroutine(_upgradeApi.FinishBranchUpgrade(branchId, upgrade._id ?? "", tutorial,
            response => Finished(response, upgrade, cost, tutorial, callback, () => BranchCache?.AddUpgradeToBranch(branchId, upgrade), InformationType.BRANCH)));

    /// <summary>After a rewarded video: free, and three hours off the local countdown.</summary>
    public void AccelerateUpgrade(string dataEntityID, DataEntity entity, Upgrade upgrade, Action<bool, bool>? callback)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        // Any value other than Branch is treated as a property here, while the web-request
        // routines below check both values by name.
        var isProperty = entity != DataEntity.Branch;
        var request = isProperty
            ? _upgradeApi.AcceleratePropertyUpgrade(upgrade._id ?? "", Answer)
            : _upgradeApi.AccelerateBranchUpgrade(dataEntityID, upgrade._id ?? "", Answer);
        StartCoroutine(request);

        void Answer(Response<UpgradeDto> response)
        {
            if (!response.IsOK || response.Data is not { } answer)
            {
                callback?.Invoke(false, false);
                return;
            }
            // The answer is applied before the countdown is read, so the three hours come off the
            // updated upgrade.
            upgrade.UpdateInformation(answer);
            var countdown = upgrade.Countdown;
            countdown.Accelerate(AccelerationSeconds);
            // With 7200 seconds left, taking off 10800 gives -3600, which is raised to 0; with
            // 14400 left, 3600 remain and nothing is clamped.
            if (countdown.TotalTime < 0)
                countdown.TotalTime = 0;
            AddToCache(dataEntityID, isProperty, upgrade);
            if (upgrade.Finished)
                countdown.CountdownFinished();
            // Unlike Announce, this path sends its updates on every successful answer, even when
            // the upgrade is still running.
            if (!isProperty)
                OnInformationUpdate(InformationType.BRANCH);
            OnInformationUpdate(InformationType.WORKERS);
            callback?.Invoke(true, upgrade.Finished);
        }
    }

    /// <summary>
    /// The apply sent through the engine's own web request rather than the routine client: the same effects,
    /// and its own log lines. A lost connection opens the connection panel and calls nothing back.
    /// </summary>
    public IEnumerator FinishUpgradeCoroutine(string dataEntityID, DataEntity entity, Upgrade upgrade, double cost, bool tutorial, Action<bool, bool>? callback)
    {
        // This method is not itself an iterator, so the null check and the path are evaluated at
        // the call; the request goes out only when the returned routine is run.
        ArgumentNullException.ThrowIfNull(upgrade);
        // The branch path comes from a different builder than the routine client uses; the
        // property path comes from the same one.
        var path = entity switch
        {
            DataEntity.Branch => UpgradeRequests.ApplyBranchUpgradeWebRequest(dataEntityID, upgrade._id, tutorial),
            DataEntity.Property => UpgradeRequests.ApplyPropertyUpgradeFrameStepped(upgrade._id, tutorial),
            _ => Unexpected(),
        };
        return WebRequest("FinishUpgrade", path, callback, answer =>
        {
            Take(upgrade, answer);
            var countdown = upgrade.Countdown;
            // Accelerating by its own remaining time brings the countdown to zero: 5400 seconds
            // less 5400 leaves 0.
            countdown.Accelerate(countdown.TotalTime);
            AddToCache(dataEntityID, entity == DataEntity.Property, upgrade);
            if (entity == DataEntity.Branch)
                OnInformationUpdate(InformationType.BRANCH);
            Announce(entity, upgrade);
            // Finishing during the tutorial is free. Otherwise the caller's cost is deducted,
            // before WebRequest invokes the callback.
            if (!tutorial)
                GameData.Instance?.ExtractHardCurrency(cost);
            // Becomes the callback's second flag, so here it is true for every success, whereas
            // Finished reports the upgrade's own state.
            return true;
        });
    }

    /// <summary>The rewarded acceleration through the engine's own web request; three hours off the countdown.</summary>
    public IEnumerator AccelerateUpgradeCoroutine(string dataEntityID, DataEntity entity, Upgrade upgrade, Action<bool, bool>? callback)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        var path = entity switch
        {
            DataEntity.Branch => UpgradeRequests.AccelerateBranchUpgrade(dataEntityID, upgrade._id),
            DataEntity.Property => UpgradeRequests.AcceleratePropertyUpgrade(upgrade._id),
            _ => Unexpected(),
        };
        // No currency is deducted in these steps, as a rewarded acceleration is free.
        return WebRequest("AccelerateUpgrade", path, callback, answer =>
        {
            Take(upgrade, answer);
            var countdown = upgrade.Countdown;
            countdown.Accelerate(AccelerationSeconds);
            // The same floor as in AccelerateUpgrade: a countdown with less than three hours left
            // stops at 0.
            if (countdown.TotalTime < 0)
                countdown.TotalTime = 0;
            AddToCache(dataEntityID, entity == DataEntity.Property, upgrade);
            Announce(entity, upgrade);
            return upgrade.Finished;
        });
    }

    /// <summary>
    /// Logs instead of throwing, and returns a string so that it can serve as a switch arm.
    /// </summary>
    private static string Unexpected()
    {
        Log.Error("Unexpected data entity");
        return "";
    }

    // The answer's state goes through SetState, so "Finished" is stored as the other readers expect it.
    private static void Take(Upgrade upgrade, UpgradeDto answer)
    {
        upgrade.SetState(answer.State);
        // UpgradeCosts derives the remaining seconds from this date, so the answer's value
        // replaces the held one, even when it is null.
        upgrade.appliedDate = answer.AppliedDate;
    }

    /// <summary>
    /// Does nothing while the upgrade is still running. Once it is finished, the countdown is ended
    /// first and the updates follow.
    /// </summary>
    private void Announce(DataEntity entity, Upgrade upgrade)
    {
        if (!upgrade.Finished)
            return;
        upgrade.Countdown.CountdownFinished();
        if (entity == DataEntity.Branch)
            OnInformationUpdate(InformationType.BRANCH);
        OnInformationUpdate(InformationType.WORKERS);
    }

    /// <summary>
    /// Shared by both web-request routines. The apply delegate runs only for a readable answer, and
    /// its result becomes the callback's second flag; HTTP failures and unreadable answers call
    /// back with two false flags.
    /// </summary>
    private static IEnumerator WebRequest(string operation, string path, Action<bool, bool>? callback, Func<UpgradeDto, bool> apply)
    {
        // The request is disposed when the routine ends, on the early exits as well.
        using var request = APIRequest.Post(path, "");
        var sending = request.SendWebRequest();
        // Hands control back between checks, so waiting for the answer does not block the frame.
        while (!sending.IsCompleted)
            yield return null;
        // Tested before the general failure check: a connection error is also not a success and
        // would otherwise reach the callback.
        if (request.Result == WebRequestResult.ConnectionError)
        {
            Log.Warning("* " + operation + " network error: " + request.Error);
            ConnectionError.Instance?.Open();
            yield break;
        }
        if (request.Result != WebRequestResult.Success)
        {
            Log.Warning("* " + operation + " http error: " + request.ResponseCode + " data: " + request.Text);
            callback?.Invoke(false, false);
            yield break;
        }
        Log.Info("* " + operation + " data: " + request.Text);
        UpgradeDto? answer;
        try
        {
            answer = JsonSerializer.Deserialize<UpgradeDto>(request.Text);
        }
        catch (JsonException e)
        {
            Log.Error("* " + operation + " unreadable data: " + e.Message);
            answer = null;
        }
        // Covers both unreadable text and the JSON literal null, which deserialises without an
        // exception.
        if (answer is null)
        {
            callback?.Invoke(false, false);
            yield break;
        }
        // Runs outside the try block, so an exception from these steps is not reported as
        // unreadable data.
        var second = apply(answer);
        callback?.Invoke(true, second);
    }

    /// <summary>
    /// Collects the running upgrades across the local user's cached properties; without a cache the
    /// list is empty.
    /// </summary>
    public List<PropertyUpgrade> GetPropertyUpgrades() =>
        (PropertyCache?.ForceGetPropertiesFromOwner(GameData.LocalUserID) ?? [])
            .SelectMany(p => p.Upgrades.InProgress())
            .ToList();

    public List<BranchUpgrade> GetBranchUpgrades() =>
        (BranchCache?.ForceGetBranches(GameData.LocalUserID) ?? [])
            .SelectMany(b => b.GetUpgradesInProgress())
            .ToList();

    /// <summary>Branches under construction are not counted; the callers add them.</summary>
    public int GetAmountOfUpgrades() => GetPropertyUpgrades().Count + GetBranchUpgrades().Count;

    /// <summary>Four finished items of the property's own level raise it by one, up to the highest level.</summary>
    public bool TryToLevelUpProperty(Property property)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (property.Level >= HighestLevel)
            return false;
        // Counts finished upgrades whose item belongs to the property's current level. A level 2
        // property with three finished level 2 items and five of level 1 has a count of 3 and
        // stays at level 2.
        var finished = GetPropertyItemsByCategoryId(property.CategoryId)
            .Where(item => item.level == property.Level)
            .Sum(item => property.Upgrades.GetAll().Count(u => u.Finished && string.Equals(u.propertyItem, item._id, StringComparison.Ordinal)));
        if (finished < FinishedItemsPerLevel)
            return false;
        property.LevelUp();
        return true;
    }

    /// <summary>As many finished upgrades as the branch's level raise it by one (and its capacity by five).</summary>
    public bool TryToLevelUpBranch(Branch branch)
    {
        ArgumentNullException.ThrowIfNull(branch);
        if (branch.Level >= HighestLevel)
            return false;
        // A level 3 branch needs three finished upgrades, of whichever items. A missing upgrade
        // list counts as none, and one call raises the level by at most one.
        if ((branch.Upgrades ?? []).Count(u => u.Finished) < branch.Level)
            return false;
        branch.LevelUp();
        return true;
    }

    /// <summary>
    /// The steps both kinds of build share after caching. Building costs soft currency, while
    /// finishing early costs hard currency, and the amount is the caller's, not the answer's.
    /// </summary>
    private void Built(double cost)
    {
        GameData.Instance?.ExtractSoftCurrency(cost);
        OnInformationUpdate(InformationType.WORKERS);
        AnalyticsManager.LogEvent("Property", new Dictionary<string, object> { ["Activity"] = "upgraded", ["UpgradeCount"] = 0 });
    }

    /// <summary>
    /// Shared end of both finish requests. A failed answer leaves upgrade, cache and currency
    /// untouched; a successful one updates the upgrade and countdown before the cache write, so
    /// listeners and the callback see the final state.
    /// </summary>
    private void Finished(Response<UpgradeDto> response, Upgrade upgrade, double cost, bool tutorial, Action<bool, bool>? callback, Action addToCache, InformationType kind)
    {
        if (!response.IsOK || response.Data is not { } answer)
        {
            callback?.Invoke(false, false);
            return;
        }
        upgrade.UpdateInformation(answer);
        var countdown = upgrade.Countdown;
        countdown.Accelerate(countdown.TotalTime);
        // The countdown is already at zero here, but its end is signalled only if the upgrade
        // reports itself finished.
        if (upgrade.Finished)
            countdown.CountdownFinished();
        addToCache();
        OnInformationUpdate(kind);
        if (!tutorial)
            GameData.Instance?.ExtractHardCurrency(cost);
        callback?.Invoke(true, upgrade.Finished);
    }

    /// <summary>
    /// A property upgrade's own property id takes precedence over the given one. If the entity kind
    /// and the upgrade's type disagree, nothing is written.
    /// </summary>
    private void AddToCache(string dataEntityID, bool isProperty, Upgrade upgrade)
    {
        if (isProperty && upgrade is PropertyUpgrade propertyUpgrade)
            PropertyCache?.AddUpgradeToProperty(propertyUpgrade.property ?? dataEntityID, propertyUpgrade);
        else if (!isProperty && upgrade is BranchUpgrade branchUpgrade)
            BranchCache?.AddUpgradeToBranch(dataEntityID, branchUpgrade);
    }
}
