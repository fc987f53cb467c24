/*
 * Answers read-only queries from fixed in-memory tables, with no player lookup and no database.
 * Each route maps table rows to their transfer types and serialises them with the shared JSON
 * options; only the property items can be filtered or fetched singly.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Dto.Holdings;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The fixed catalogues: categories, branch parameters, and the branch and property items the upgrades sell.</summary>
internal static class CatalogueEndpoints
{
    public static void Map(IEndpointRouteBuilder game)
    {
        game.MapGet("/categories", () => Json(CategoryCatalogue.Categories.Select(CategoryDto.From)));
        game.MapGet("/branchparameters", () => Json(BranchParameterTable.Rows.Select(BranchParameterDto.From)));
        game.MapGet("/branchitems", () => Json(UpgradeItems.BranchItems.Select(BranchItemDto.From)));
        game.MapGet("/propertyitems", PropertyItems);
        // Ids are compared exactly, case included; no match gives null and so a 404.
        game.MapGet("/propertyitems/{id}", (string id) =>
            UpgradeItems.PropertyItems.FirstOrDefault(i => i.Id == id) is { } item
                ? Json(PropertyItemDto.From(item))
                : JsonBody.Fail(StatusCodes.Status404NotFound, "Property item not found"));
    }

    private static IResult PropertyItems(HttpContext context)
    {
        JsonElement? conditions;
        // Malformed JSON in the request is the client's error, so it becomes a 400 here instead of
        // escaping as an unhandled exception.
        try
        {
            conditions = Conditions.Read(context);
        }
        catch (JsonException)
        {
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "conditions must be a JSON object");
        }
        // The filter is optional: without conditions or a category, the null lets each item
        // through the Where below. An unknown category gives an empty list, not an error.
        var category = conditions is { } c ? Conditions.String(c, "category") : null;
        var items = UpgradeItems.PropertyItems.Where(i => category is null || i.CategoryId == category);
        return Json(items.Select(PropertyItemDto.From));
    }

    private static IResult Json<T>(T value) => Results.Json(value, JsonDefaults.Options);
}
