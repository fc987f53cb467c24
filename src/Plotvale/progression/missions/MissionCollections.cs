/*
 * Stores catalogue entries and player progress by id, on top of a dictionary paired with a list
 * that remembers order. The catalogue collections are filled once in their constructors and refuse
 * duplicates, while the progress collections accept repeated updates. UserMissions.UpdateMissions
 * swaps the stored object, whereas UserSections changes it in place.
 */
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Missions.Repository;

/// <summary>Entities by id in the order their keys were first added.</summary>
public class KeyedCollection<T> where T : class
{
    private readonly Dictionary<string, T> _byId = [];
    private readonly List<string> _order = [];

    /// <summary>
    /// Evaluated lazily, so each enumeration shows the present values; adding a new key in the
    /// middle of one makes it throw.
    /// </summary>
    public IEnumerable<T> All => _order.Select(k => _byId[k]);

    public T? Get(string? id) => id is not null && _byId.TryGetValue(id, out var value) ? value : null;

    /// <summary>
    /// A duplicate throws before the order list is touched, so both containers keep the same keys.
    /// </summary>
    protected void Add(string id, T value)
    {
        if (!_byId.TryAdd(id, value))
            throw new ArgumentException($"Duplicate id \"{id}\".");
        _order.Add(id);
    }

    /// <summary>
    /// A known id keeps its old place: setting a, b and then a again still lists a before b.
    /// </summary>
    protected void Set(string id, T value)
    {
        if (!_byId.ContainsKey(id))
            _order.Add(id);
        _byId[id] = value;
    }
}

public sealed class Missions : KeyedCollection<Mission>
{
    public Missions(IEnumerable<Mission> missions)
    {
        // Missions without an id share one key, so a second one throws as a duplicate.
        foreach (var mission in missions)
            Add(mission.ID ?? "", mission);
    }
}

public sealed class Sections : KeyedCollection<Section>
{
    public Sections(IEnumerable<Section> sections)
    {
        foreach (var section in sections)
            Add(section.ID ?? "", section);
    }
}

public sealed class UserMissions : KeyedCollection<UserMission>
{
    /// <summary>Replaces by mission id: a screen holding the older object keeps it.</summary>
    public void UpdateMissions(UserMission[] missions)
    {
        foreach (var mission in missions)
            Set(mission.MissionID, mission);
    }

    /// <summary>
    /// Changes the stored object in place, so its holders see it; a mission not yet stored is
    /// ignored.
    /// </summary>
    public void UpdateMission(UserMission mission)
    {
        if (Get(mission.MissionID) is { } stored)
        {
            stored.SetStatus(mission.Status);
            stored.SetObjectivesCompleted(mission.ObjectivesCompleted);
        }
    }

    public List<UserMission> GetClaimable() => [.. All.Where(m => m.Status == MissionState.Claimable)];
}

public sealed class UserSections : KeyedCollection<UserSection>
{
    /// <summary>Adds a new section; a known one is changed in place so its holders see the change.</summary>
    public void UpdateSection(UserSection section)
    {
        if (Get(section.SectionID) is { } stored)
        {
            stored.SetStatus(section.Status);
            stored.SetMissionsCompleted(section.MissionsCompleted);
        }
        else
        {
            Set(section.SectionID, section);
        }
    }

    /// <summary>
    /// Last means latest added, not highest Section.Position, and any status other than Locked
    /// counts, None included.
    /// </summary>
    public UserSection? GetLastUnlocked() => All.LastOrDefault(s => s.Status != MissionState.Locked);

    public List<UserSection> GetClaimable() => [.. All.Where(s => s.Status == MissionState.Claimable)];
}
