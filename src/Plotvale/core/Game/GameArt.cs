using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Drops;
using Plotvale.Scripts.UI.TopBar;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Game;

/// <summary>
/// The art the game scene hands the game data: category art, the drops factory that composes every map
/// marker and the features by level at once; the avatar catalogue, the cluster drops and the branch and
/// headquarters pictures by level a frame later. What is already set (a test's own, an earlier game
/// scene's) is kept.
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
        var drops = data.dropsFactory as DropsFactory;
        // Composing takes a while and nothing shows these before the loading screen has closed.
        Frame.Post(() => InstallPictures(data, drops));
        return drops;
    }

    private static void InstallPictures(GameData data, DropsFactory? drops)
    {
        if (!data.IsAlive())
            return;
        data.avatars ??= AvatarArt.CreateCatalogue();
        // The scene was built before the catalogue: the limited pack takes its avatar and background now.
        Shops.BundleCatalogue.Shared.TakeAvatars(data.avatars as Headquarters.Avatars.ScriptableAvatar);
        if (drops is null)
            return;
        // Clusters lie on the map as drops like the properties they gather.
        if (data.categoryAssetsProvider?.GetCategoryAssets(ClusterCategory) is { } cluster)
        {
            cluster.marker.empty = DropArt.Picture(drops, DropArt.Cluster(rentable: true));
            cluster.marker.disabled = DropArt.Picture(drops, DropArt.Cluster(rentable: false));
        }
        if (data.BranchesImages.Length == 0)
            data.BranchesImages = ByLevel(drops, level => DropArt.Branch(own: true, level));
        // The headquarters grows with the player, whose levels go past the branch's stars: the top one stands for the rest.
        if (data.HeadquarterImages.Length == 0)
            data.HeadquarterImages = ByLevel(drops, level => DropArt.Headquarters(Math.Min(level, MapArt.BranchLevels)), TopbarExperienceDisplay.MAXLevel);
    }

    private static Sprite[] ByLevel(DropsFactory drops, Func<int, DropDesign> design, int levels = MapArt.BranchLevels) =>
        Enumerable.Range(1, levels).Select(level => DropArt.Picture(drops, design(level))!).ToArray();
}
