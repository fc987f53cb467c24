using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Drops;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Game;

/// <summary>
/// The art the game scene hands the game data: category art, the drops factory that composes every map
/// marker, the features by level, the avatar catalogue and the branch and headquarters pictures by level.
/// What is already set (a test's own, an earlier game scene's) is kept.
/// </summary>
public static class GameArt
{
    private const string ClusterCategory = "category_cluster";

    public static DropsFactory? Install(GameData? data)
    {
        if (data is null)
            return null;
        data.categoryAssetsProvider ??= CategoryArt.CreateProvider();
        data.dropsFactory ??= DropArt.CreateFactory(data.categoryAssetsProvider);
        data.unlockableFeaturesProvider ??= GameFeatures.CreateProvider();
        data.avatars ??= AvatarArt.CreateCatalogue();
        if (data.dropsFactory is not DropsFactory drops)
            return null;
        // Clusters lie on the map as drops like the properties they gather.
        if (data.categoryAssetsProvider.GetCategoryAssets(ClusterCategory) is { } cluster)
        {
            cluster.marker.empty = DropArt.Picture(drops, DropArt.Cluster(rentable: true));
            cluster.marker.disabled = DropArt.Picture(drops, DropArt.Cluster(rentable: false));
        }
        if (data.BranchesImages.Length == 0)
            data.BranchesImages = ByLevel(drops, level => DropArt.Branch(own: true, level));
        if (data.HeadquarterImages.Length == 0)
            data.HeadquarterImages = ByLevel(drops, DropArt.Headquarters);
        return drops;
    }

    private static Sprite[] ByLevel(DropsFactory drops, Func<int, DropDesign> design) =>
        Enumerable.Range(1, MapArt.BranchLevels).Select(level => DropArt.Picture(drops, design(level))!).ToArray();
}
