/*
 * Holds the lookup table behind ToCategoryType, which turns a text from the backend or the client
 * into a CategoryType. The table is built once, when the class is initialised, and is exposed
 * read-only. Ids and keys share one dictionary, so a text can stand for only one category; a text
 * that is not listed becomes NONE there, with an error in the log.
 */
namespace Plotvale.Scripts.UI.Categories;

/// <summary>The backend ids and client keys of each category (exact, case-sensitive).</summary>
internal static class CategoryIds
{
    public static readonly IReadOnlyDictionary<string, CategoryType> ByIdOrKey = Build();

    private static Dictionary<string, CategoryType> Build()
    {
        var map = new Dictionary<string, CategoryType>(StringComparer.Ordinal);
        // Uses the dictionary's Add and not its indexer, so a text listed twice throws while the
        // class initialises instead of quietly replacing the earlier category.
        void Add(CategoryType type, string? id, params string[] keys)
        {
            if (id is not null)
                map.Add(id, type);
            foreach (var key in keys)
                map.Add(key, type);
        }

        // A category may have several keys: this row makes three entries, one id and two keys,
        // that all give BANK.
        Add(CategoryType.BANK, "5bd277f43a4c28000eb9bd35", "category_bank", "category_banco_brenmoor");
        Add(CategoryType.BAR, "5bd277f43a4c28000eb9bd36", "category_bar");
        Add(CategoryType.BRANCH, "5c14833a5844f82d27108c6f", "category_branch");
        Add(CategoryType.CLOTHSTORE, "5bd277f43a4c28000eb9bd37", "category_clothesstore");
        Add(CategoryType.CONSUMERGOODSHOP, "5bd277f43a4c28000eb9bd38", "category_consumergoodsshop");
        Add(CategoryType.FOODSTOP, "5bd277f43a4c28000eb9bd39", "category_foodstop");
        Add(CategoryType.GASSTATION, "5bd277f43a4c28000eb9bd3a", "category_gasstation");
        Add(CategoryType.GYM, "5bd277f43a4c28000eb9bd3b", "category_gym");
        Add(CategoryType.HOSPITAL, "5bd277f43a4c28000eb9bd3c", "category_hospital");
        Add(CategoryType.HOTEL, "5bd277f43a4c28000eb9bd3d", "category_hotel");
        Add(CategoryType.MARKET, "5bd277f43a4c28000eb9bd3e", "category_market");
        Add(CategoryType.MUSEUM, "5bd277f43a4c28000eb9bd3f", "category_museum");
        Add(CategoryType.NIGHTCLUB, "5bd277f43a4c28000eb9bd40", "category_nightclub");
        Add(CategoryType.OFFICE, "5bd277f53a4c28000eb9bd41", "category_office");
        Add(CategoryType.RESTAURANT, "5bd277f53a4c28000eb9bd42", "category_restaurant");
        Add(CategoryType.SCHOOL, "5bd277f53a4c28000eb9bd43", "category_school");
        Add(CategoryType.SERVICES, "5bd277f53a4c28000eb9bd44", "category_services");
        Add(CategoryType.SPORTFIELD, "5bd277f53a4c28000eb9bd45", "category_sportfield");
        Add(CategoryType.STADIUM, "5bd277f53a4c28000eb9bd46", "category_stadium");
        Add(CategoryType.STREETART, "5bd277f53a4c28000eb9bd47", "category_streetart");
        // Keys do not always follow the enum's spelling (THEATRE has "category_theater"), so they
        // cannot be derived from the member names.
        Add(CategoryType.THEATRE, "5bd277f53a4c28000eb9bd48", "category_theater");
        Add(CategoryType.TRANSPORT, "5bd277f53a4c28000eb9bd49", "category_transport");
        Add(CategoryType.UNIVERSITY, "5bd277f53a4c28000eb9bd4a", "category_university");
        // Has no backend id, so only its client key leads to it.
        Add(CategoryType.CLUSTER, null, "category_cluster");
        Add(CategoryType.MONUMENT, "61436fa1dadac475c5bde4a8", "category_Monument");
        Add(CategoryType.LANDMARK, "61436fa1dadac475c5bde4a7", "category_Landmark");
        return map;
    }
}
