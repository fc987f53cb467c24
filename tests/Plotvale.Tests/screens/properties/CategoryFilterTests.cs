/*
 * Drives the category filter popup from opening to applying or cancelling, with categories loaded
 * through the local backend. InitializeAsync loads the category list before it creates the UI,
 * because the popup builds its toggles from that list. Most tests go through Open, which shows the
 * window by its asset and steps the host for a second, and then read the toggles under the popup's
 * content. The branch test instead instantiates the template itself and hands it a repository with
 * canned answers.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;
using ImplementationsCategoryRepository = Plotvale.Scripts.Backend.Repositories.Implementations.CategoryRepository;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The older category filter popup over the frame-stepped category list of the local backend.</summary>
public sealed class CategoryFilterTests : HoldingsFixture
{
    private const string BankId = "5bd277f43a4c28000eb9bd35";
    private const string BarId = "5bd277f43a4c28000eb9bd36";
    private const string BranchId = "5c14833a5844f82d27108c6f";

    private UiRoot _ui = null!;
    private API _api = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Data.categoryAssetsProvider = CategoryArt.CreateProvider();
        _api = new GameObject("API").AddComponent<API>();
        bool? loaded = null;
        // The answer arrives over stepped frames, so the nullable flag tells "not answered yet"
        // from "failed". The assert after the wait then stops the setup on a failed load.
        _api.Category.GetCategories((ok, _) => loaded = ok);
        StepUntil(() => loaded is not null);
        Assert.True(loaded);
        _ui = UiRoot.Create();
        Host.Step();
    }

    /// <summary>
    /// Gives null when no filter popup is among the managers' window objects, which is how the
    /// tests see that it closed or was refused. SingleOrDefault throws if two are there at once.
    /// </summary>
    private CategoryFilterPopupController? Popup() =>
        _ui.WindowManager.managers!.SelectMany(m => m.WindowObjects)
            .Select(go => go.GetComponentInChildren<WindowBase>(true)).OfType<CategoryFilterPopupController>().SingleOrDefault();

    /// <summary>
    /// The result is null for refused data despite the non-null return type, so a caller that
    /// expects a refusal should ignore it and ask Popup() instead.
    /// </summary>
    private CategoryFilterPopupController Open(object data)
    {
        _ui.UIManager.OpenWindowAsset(CategoryFilterTemplates.CategoryFilter, data);
        Host.StepSeconds(1.0);
        return Popup()!;
    }

    private static List<CategoryFilterToggle> Toggles(CategoryFilterPopupController popup) =>
        popup.content!.GameObject.GetComponentsInChildren<CategoryFilterToggle>(true).ToList();

    [Fact]
    public void The_popup_lists_the_categories_in_list_order_with_the_callers_choices_on()
    {
        var popup = Open(new CategoryFilterView([BarId], null));

        var toggles = Toggles(popup);
        Assert.Equal(_api.Category.Categories.Select(c => c.Id), toggles.Select(t => t.category!.Id));
        var bar = toggles.Single(t => t.category!.Id == BarId);
        var bank = toggles.Single(t => t.category!.Id == BankId);
        Assert.True(bar.toggle!.IsOn);
        Assert.False(bank.toggle!.IsOn);
        Assert.Equal(bar.selectedColor, bar.toggle.TargetGraphic!.Color);
        Assert.Equal(bank.normalColor, bank.toggle.TargetGraphic!.Color);
        Assert.Same(Data.GetCategoryIcon("category_bank"), bank.iconCategoryImage!.Sprite);
        Assert.NotNull(bank.iconCategoryImage.Sprite);
    }

    [Fact]
    public void The_branch_category_gets_no_toggle()
    {
        var repository = new GameObject("Categories").AddComponent<ImplementationsCategoryRepository>();
        // The canned list puts the branch category between the other two, so the test sees it
        // dropped from the middle while the order of its neighbours stays.
        repository.ApiClient = new CategoryApiCoroutine(new CannedRoutineClient(new CategoryDto[]
        {
            new() { ID = BankId, Name = "category_bank" },
            new() { ID = BranchId, Name = "category_branch" },
            new() { ID = BarId, Name = "category_bar" },
        }));
        var loaded = false;
        repository.GetCategories((_, _) => loaded = true);
        StepUntil(() => loaded);

        // The repository is handed in before the window opens, as the scene would.
        var template = CategoryFilterTemplates.CategoryFilter.WindowTemplate;
        var popup = template.Instantiate(null).GetComponent<CategoryFilterPopupController>()!;
        popup.CategoryRepository = repository;
        bool? shown = null;
        // The branch is also passed as the caller's choice, so being selected must not bring its
        // toggle back.
        popup.Open(ok => shown = ok, new CategoryFilterView([BranchId], null));

        Assert.True(shown);
        Assert.Equal(["category_bank", "category_bar"], Toggles(popup).Select(t => t.category!.Name));
    }

    [Fact]
    public void Other_data_is_refused_with_the_error_logged()
    {
        var errors = new List<string>();
        Log.MessageLogged += Collect;
        try
        {
            // A bare list of ids holds the right kind of content but is not wrapped in a
            // CategoryFilterView, and the popup must turn it down on its type alone.
            Open(new List<string> { BarId });
        }
        finally
        {
            // The log event is static, so a handler left on it would go on collecting messages
            // from later tests.
            Log.MessageLogged -= Collect;
        }

        Assert.Null(Popup());
        Assert.Contains("[CategoryFilterPopupController] FAILED because variable [data] is not a [CategoryFilterView] as expected", errors);

        void Collect(LogEntry e) => errors.Add(e.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Toggling_edits_the_callers_list_in_place_whether_applied_or_cancelled(bool apply)
    {
        var selected = new List<string> { BarId };
        List<string>? applied = null;
        var cancelled = 0;
        var popup = Open(new CategoryFilterView(selected, list => applied = list, () => cancelled++));
        var toggles = Toggles(popup);
        var bar = toggles.Single(t => t.category!.Id == BarId);
        var bank = toggles.Single(t => t.category!.Id == BankId);

        // The list goes from [Bar] to [] and then to [Bank]. Setting the bank toggle on a second
        // time must not add its id twice, which the single-item check on the list below would
        // catch.
        bar.toggle!.IsOn = false;
        bank.toggle!.IsOn = true;
        bank.toggle.IsOn = true;
        Assert.Equal(bank.selectedColor, bank.toggle.TargetGraphic!.Color);
        Assert.Equal(bar.normalColor, bar.toggle.TargetGraphic!.Color);
        if (apply)
            popup.SendFilters();
        else
            popup.Close();
        Host.StepSeconds(1.0);

        Assert.Equal([BankId], selected);
        Assert.Null(Popup());
        // Cancelling does not restore the list: it holds [Bank] on both paths. Only the callback
        // differs, with the apply callback receiving the list and the cancel callback counting one
        // call.
        Assert.Equal(apply ? selected : null, applied);
        Assert.Equal(apply ? 0 : 1, cancelled);
    }
}
