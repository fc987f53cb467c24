/*
 * Names the categories that CategoryIds maps texts to and CategoryArt draws, with NONE standing
 * for no category.
 */
namespace Plotvale.Scripts.UI.Categories;

/// <summary>The client's closed set of property categories; the numbers are stable.</summary>
public enum CategoryType
{
    /// <summary>
    /// Being zero, this is what an unset field holds, which is why CategoryAssets sets NONE
    /// explicitly.
    /// </summary>
    BANK = 0,
    BAR = 1,
    BRANCH = 2,
    CLOTHSTORE = 3,
    CONSUMERGOODSHOP = 4,
    FOODSTOP = 5,
    GASSTATION = 6,
    GYM = 7,
    HOSPITAL = 8,
    HOTEL = 9,
    MARKET = 10,
    MUSEUM = 11,
    NIGHTCLUB = 12,
    OFFICE = 13,
    RESTAURANT = 14,
    SCHOOL = 15,
    SERVICES = 16,
    SPORTFIELD = 17,
    STADIUM = 18,
    STREETART = 19,
    TEMPLE = 20,
    THEATRE = 21,
    TRANSPORT = 22,
    UNIVERSITY = 23,
    CLUSTER = 24,
    MONUMENT = 25,
    LANDMARK = 26,
    NONE = 27,
}
