using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Missions;

/// <summary>The task-based missions service. More members arrive with the progression work.</summary>
public interface IMissionsService
{
    /// <summary>True once all missions have been loaded.</summary>
    bool IsInitialized { get; }

    /// <summary>Reloads all missions; <see cref="IsInitialized"/> is false until that ends.</summary>
    void Initialize();

    void Update(UserMission[] userMissions);

    void Update(UserSection[] userSections);
}
