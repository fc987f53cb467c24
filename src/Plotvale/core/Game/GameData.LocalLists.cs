using Plotvale.Engine;

namespace Plotvale.Scripts.Game;

// The viewed categories and viewed features, each kept in its own local file.
public sealed partial class GameData
{
    private ItemList? viewedCategories;
    private ItemList? viewedUnlockedFeatures;

    /// <summary>The viewed-categories file; it survives a log-out.</summary>
    public static string ViewedCategoriesPath => Application.PersistentDataPath + "/categories";

    /// <summary>The viewed-features file; the log-out deletes it.</summary>
    public static string ViewedUnlockedPath => Application.PersistentDataPath + "/unlockedFeatures";

    /// <summary>Appends the category unless present; the file is rewritten either way. Ignored before the first <see cref="Init"/>.</summary>
    public void AddViewedCategory(string category)
    {
        if (viewedCategories is null)
            return;
        viewedCategories.AddSingleElement(category);
        LocalListFile.Save(ViewedCategoriesPath, viewedCategories);
    }

    public bool CategoryExistsInFile(string? category) => viewedCategories?.ItemExistsInFile(category) ?? false;

    /// <summary>Appends an absent feature and rewrites the file. Ignored before the first <see cref="Init"/>.</summary>
    public void AddViewedFeature(string feature)
    {
        if (viewedUnlockedFeatures is null || viewedUnlockedFeatures.ItemExistsInFile(feature))
            return;
        viewedUnlockedFeatures.AddElement(feature);
        LocalListFile.Save(ViewedUnlockedPath, viewedUnlockedFeatures);
    }

    public bool FeatureExistsInFile(string? feature) => viewedUnlockedFeatures?.ItemExistsInFile(feature) ?? false;

    private void LoadLocalLists()
    {
        viewedCategories = LocalListFile.Load(ViewedCategoriesPath);
        viewedUnlockedFeatures = LocalListFile.Load(ViewedUnlockedPath);
    }
}
