/*
 * Holds the property categories in one in-memory list, built when the type is first used, and
 * finds them by id. MarketSeed looks a place's category up here to decide whether it suits a new
 * player, and ItemCatalogue walks the list by index to derive upgrade items. The order and the
 * names therefore matter as much as the figures.
 */
namespace Plotvale.LocalBackend.World;

/// <summary>
/// The fixed catalogue of categories properties are spread over. Values are soft currency; income per
/// hour is value × rate, so dearer categories pay back a little slower, and the start balance buys a few
/// cheap places but no stadium. Weight sets how common a category is in the generated world.
/// </summary>
internal static class CategoryCatalogue
{
    /// <summary>
    /// Add new categories at the end: ItemCatalogue builds item ids from the position here, so an
    /// insertion or reorder would give later categories other item ids. Each name needs its
    /// "category_" prefix, which ItemCatalogue cuts off by length. The arguments follow the
    /// Category record: a bank earns 120,000 × 0.0040 = 480 an hour and pays back in 250 hours,
    /// street art 4,000 × 0.0065 = 26 in about 154.
    /// </summary>
    public static IReadOnlyList<Category> Categories { get; } =
    [
        new("5bd277f43a4c28000eb9bd35", "category_bank", 120_000, 0.0040, 8, 4, 4, ["Bank", "Savings", "Credit Union"]),
        new("5bd277f43a4c28000eb9bd36", "category_bar", 6_000, 0.0060, 1, 1, 10, ["Bar", "Tavern", "Pub"]),
        new("5bd277f43a4c28000eb9bd37", "category_clothesstore", 9_000, 0.0055, 1, 1, 8, ["Boutique", "Outfitters", "Tailors"]),
        new("5bd277f43a4c28000eb9bd38", "category_consumergoodsshop", 7_000, 0.0058, 1, 1, 9, ["Store", "Goods", "Bazaar"]),
        new("5bd277f43a4c28000eb9bd39", "category_foodstop", 5_000, 0.0062, 1, 1, 10, ["Diner", "Food Stop", "Grill"]),
        new("5bd277f43a4c28000eb9bd3a", "category_gasstation", 30_000, 0.0050, 3, 2, 5, ["Gas Station", "Fuel", "Service Station"]),
        new("5bd277f43a4c28000eb9bd3b", "category_gym", 15_000, 0.0052, 2, 1, 6, ["Gym", "Fitness", "Athletic Club"]),
        new("5bd277f43a4c28000eb9bd3c", "category_hospital", 200_000, 0.0035, 12, 5, 2, ["Hospital", "Clinic", "Medical Center"]),
        new("5bd277f43a4c28000eb9bd3d", "category_hotel", 90_000, 0.0042, 6, 3, 4, ["Hotel", "Inn", "Suites"]),
        new("5bd277f43a4c28000eb9bd3e", "category_market", 12_000, 0.0056, 1, 1, 8, ["Market", "Grocer", "Supermarket"]),
        new("5bd277f43a4c28000eb9bd3f", "category_museum", 150_000, 0.0038, 10, 4, 2, ["Museum", "Gallery", "Collection"]),
        new("5bd277f43a4c28000eb9bd40", "category_nightclub", 25_000, 0.0054, 3, 2, 5, ["Club", "Lounge", "Disco"]),
        new("5bd277f53a4c28000eb9bd41", "category_office", 60_000, 0.0045, 5, 2, 6, ["Offices", "Tower", "Business Center"]),
        new("5bd277f53a4c28000eb9bd42", "category_restaurant", 10_000, 0.0058, 1, 1, 10, ["Restaurant", "Bistro", "Trattoria"]),
        new("5bd277f53a4c28000eb9bd43", "category_school", 80_000, 0.0040, 7, 3, 3, ["School", "Academy", "College"]),
        new("5bd277f53a4c28000eb9bd44", "category_services", 8_000, 0.0057, 1, 1, 8, ["Services", "Repairs", "Laundry"]),
        new("5bd277f53a4c28000eb9bd45", "category_sportfield", 40_000, 0.0048, 4, 2, 3, ["Sports Field", "Courts", "Pitch"]),
        new("5bd277f53a4c28000eb9bd46", "category_stadium", 500_000, 0.0030, 20, 8, 1, ["Stadium", "Arena", "Coliseum"]),
        new("5bd277f53a4c28000eb9bd47", "category_streetart", 4_000, 0.0065, 1, 1, 4, ["Mural", "Street Art", "Graffiti Wall"]),
        new("5bd277f53a4c28000eb9bd48", "category_theater", 70_000, 0.0043, 6, 3, 3, ["Theater", "Playhouse", "Opera"]),
        new("5bd277f53a4c28000eb9bd49", "category_transport", 50_000, 0.0046, 4, 2, 4, ["Station", "Terminal", "Depot"]),
        new("5bd277f53a4c28000eb9bd4a", "category_university", 250_000, 0.0033, 15, 6, 1, ["University", "Institute", "Campus"]),
    ];

    /// <summary>
    /// Scans the list for an exact, case-sensitive match and gives null for an unknown id.
    /// MarketSeed relies on that null to skip such a place, just as it skips a bank, which requires
    /// level 8.
    /// </summary>
    public static Category? Find(string id) => Categories.FirstOrDefault(c => c.Id == id);
}
