/*
 * Builds the paths, query conditions and JSON bodies of the branch requests as text, so that
 * BranchApiCoroutine and the task-based BranchRepository send the same ones. Conditions are
 * composed as JSON first and then escaped as a whole.
 */
using static Plotvale.Scripts.Backend.Api.RequestText;

namespace Plotvale.Scripts.Backend.Api;

/// <summary>The branch resources of both generations: paths, conditions and bodies.</summary>
public static class BranchRequests
{
    public const string Parameters = "/branchparameters";
    public const string Branches = "/branches";

    public static string OfOwner(string userId) => "/branches?conditions=" + Escape("{\"owner\": " + JsonString(userId) + "}");

    /// <summary>
    /// The point lists longitude before latitude; swapping them would query another place.
    /// </summary>
    public static string AtPoint(double longitude, double latitude) =>
        "/branches?conditions=" + Escape("{\"point\": [" + Number(longitude) + ", " + Number(latitude) + "]}");

    /// <summary>
    /// The suffix is appended unescaped because it carries its own slash, as in "/accelerate".
    /// </summary>
    public static string Branch(string branchId, string suffix = "") => "/branches/" + Escape(branchId) + suffix;

    public static string BuildBody(double longitude, double latitude, string name) =>
        "{\"latitude\": " + Number(latitude) + ", \"longitude\": " + Number(longitude) + ", \"name\": " + JsonString(name) + "}";

    public static string NameBody(string newName) => "{\"name\": " + JsonString(newName) + "}";
}
