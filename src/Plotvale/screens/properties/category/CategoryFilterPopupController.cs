/*
 * Lets the player edit a caller's list of category ids through a column of toggles. Open checks
 * and stores the data, then Setup creates the toggles, each of which calls AddFilter or
 * RemoveFilter as it changes. Those edits reach the caller's list at once. SendFilters and Close
 * therefore differ only in which callback the caller hears before the window closes.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Properties.Category;

/// <summary>Picks the categories a list shows: one toggle per category, the branch category left out.</summary>
public sealed class CategoryFilterPopupController : PopupBase
{
    public const string BranchCategoryName = "category_branch";

    public Template<CategoryFilterToggle>? toggleTemplate;
    public RectTransform? content;
    public CategoryFilterView categoryFilterView;

    /// <summary>The older category list; the API root's unless a test hands in another.</summary>
    public ICategoryRepository? CategoryRepository { get; set; }

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // The list is checked too, because a default CategoryFilterView has the right type but a
        // null list.
        if (data is not CategoryFilterView view || view.categoriesSelectedToFilter is null)
        {
            Log.Error("[CategoryFilterPopupController] FAILED because variable [data] is not a [CategoryFilterView] as expected");
            displayWindow?.Invoke(false);
            return;
        }
        categoryFilterView = view;
        bool shown;
        try
        {
            Setup();
            shown = true;
        }
        catch (Exception e)
        {
            Log.Error("[CategoryFilterPopupController] Failed to [Setup] with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
            shown = false;
        }
        // Called outside the try, so that an exception thrown by the callback is not logged as a
        // Setup failure and the callback does not run twice.
        displayWindow?.Invoke(shown);
    }

    public void Setup()
    {
        // With neither a repository set nor an API instance, the loop runs over an empty list and
        // the popup opens without toggles.
        var repository = CategoryRepository ?? API.Instance?.Category;
        var selected = categoryFilterView.categoriesSelectedToFilter;
        foreach (var category in repository?.Categories ?? [])
        {
            // The match is on the category's name, while the selection below is matched on its id.
            if (category.Name == BranchCategoryName)
                continue;
            // A missing template throws here; Open catches that and reports the window as not
            // shown.
            var toggle = toggleTemplate!.Instantiate(content);
            toggle.Setup(category, selected.Contains(category.Id), this);
        }
    }

    public void AddFilter(CategoryModel category)
    {
        // Keeps each id from being added twice, since RemoveFilter takes out one occurrence only.
        if (!categoryFilterView.categoriesSelectedToFilter.Contains(category.Id))
            categoryFilterView.categoriesSelectedToFilter.Add(category.Id);
    }

    public void RemoveFilter(CategoryModel category) => categoryFilterView.categoriesSelectedToFilter.Remove(category.Id);

    public void SendFilters()
    {
        categoryFilterView.onSelectedFiltersCallback?.Invoke(categoryFilterView.categoriesSelectedToFilter);
        // The base method is called directly because this class's own Close would also run the
        // cancel callback.
        base.Close();
    }

    /// <summary>Cancels: the caller hears of it, but toggles already changed stay in its list.</summary>
    public override void Close()
    {
        categoryFilterView.onSelectedFiltersCancelCallback?.Invoke();
        base.Close();
    }
}
