using System.Text.RegularExpressions;
using Plotvale.Scripts.Backend.Api;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Missions;

/// <summary>Request paths of missions, sections and daily missions. Ids are checked for shape and escaped.</summary>
public static partial class MissionRequests
{
    public const string All = "/users/missions";
    public const string WeeklyMissions = "/weeklymissions";
    public const string WeeklyProgress = "/userweeklymissions";

    /// <summary>Record ids are short runs of letters, digits, '-' and '_'.</summary>
    public static bool IsIdShaped(string? id) => id is not null && IdShape().IsMatch(id);

    public static string ClaimMission(string missionId) => "/users/missions/" + RequestText.Escape(missionId) + "/claim";

    public static string ClaimSection(string sectionId) => "/users/sections/" + RequestText.Escape(sectionId) + "/claim";

    public static string ClaimDailyMission(string missionId) => "/users/dailymissions/" + RequestText.Escape(missionId) + "/claim";

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex IdShape();
}
