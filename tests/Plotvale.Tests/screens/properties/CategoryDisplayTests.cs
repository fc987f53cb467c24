/*
 * Checks the category header, the status marker and the upgrade section title by building their
 * parts in a headless host with rendering off. The host is a field initialiser, so it exists
 * before the constructor creates the GameData object that holds the category art. Each test then
 * builds a display or title, drives it through its own methods or through UpgradeSlotEvents, and
 * reads back colours, sprites, active flags and sibling positions. Expected art comes from the
 * same GameData, so the tests compare references rather than pixels. Disposing the host ends each
 * test.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Properties.Upgrades;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The business header picture and the upgrade section title, on the window templates' own parts.</summary>
public sealed class CategoryDisplayTests : IDisposable
{
    private const string BankId = "5bd277f43a4c28000eb9bd35";

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly GameData _data;

    public CategoryDisplayTests()
    {
        _data = new GameObject("GameData").AddComponent<GameData>();
        _data.categoryAssetsProvider = CategoryArt.CreateProvider();
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, bool, bool> Headers => new()
    {
        // case, icon shown, impound marker shown
        { "branch", false, false },
        { "impounded property", true, true },
        { "free property", true, false },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void The_header_shows_colour_building_icon_and_impound_marker_by_what_it_draws(string drawn, bool icon, bool impound)
    {
        var display = PropertyWindowParts.Header(new GameObject("Window").Transform, Vector2.Zero, new Vector2(800f, 300f));
        // Both markers start in the opposite state to the one expected, so SetupCategory has to
        // write each of them. A marker it left alone would fail the check, whichever way the case
        // points.
        display.impound!.SetActive(!impound);
        display.categoryIcon!.GameObject.SetActive(!icon);
        string category;
        if (drawn == "branch")
        {
            display.SetupCategory(new Branch { Level = 2 });
            category = CategoryDisplay.BranchCategoryId;
        }
        else
        {
            // The two property cases differ only in IsImpound, so the marker is the one thing that
            // may change between them. Level 2 matches the branch case and the building lookup
            // below.
            display.SetupCategory(new Property(new PropertyDto
            {
                Id = "p1", CategoryId = BankId, Level = 2, IsImpound = drawn == "impounded property", Location = [-3.7, 40.4],
            }));
            category = BankId;
        }

        var assets = _data.categoryAssetsProvider!.GetCategoryAssets(category)!;
        Assert.Equal(assets.color, display.background!.Color);
        Assert.Same(_data.GetCompleteBuildingImage(category, 2), display.categoryBuilding!.Sprite);
        // Assert.Same also passes when both sides are null, so this makes sure that a building
        // picture was really found.
        Assert.NotNull(display.categoryBuilding.Sprite);
        Assert.Equal(icon, display.categoryIcon.GameObject.ActiveSelf);
        Assert.Equal(impound, display.impound.ActiveSelf);
        if (icon)
            Assert.Same(assets.icon, display.categoryIcon.Sprite);
    }

    [Fact]
    public void The_status_shows_available_or_occupied_and_hides()
    {
        var display = new GameObject("Display").AddComponent<CategoryDisplay>();
        display.statusContainer = new GameObject("Status", display.Transform);
        display.statusImage = display.statusContainer.AddComponent<Image>();
        // Two different category icons stand for the two states, so a swapped or unchanged sprite
        // shows up in the reference checks.
        display.availableStateSprite = _data.GetCategoryIcon(BankId);
        display.occupiedStateSprite = _data.GetCategoryIcon("category_bar");

        display.SetAvailable(true);
        Assert.Same(display.availableStateSprite, display.statusImage.Sprite);
        display.SetAvailable(false);
        Assert.Same(display.occupiedStateSprite, display.statusImage.Sprite);
        display.HideStatus();
        Assert.False(display.statusContainer.ActiveSelf);
    }

    [Fact]
    public void The_section_title_moves_down_to_a_slot_whose_lock_changed_below_it_while_enabled()
    {
        var list = new GameObject("Slots");
        var title = new GameObject("Title", list.Transform).AddComponent<CellTitle>();
        title.TextTitle = title.GameObject.AddComponent<Text>();
        for (var i = 0; i < 4; i++)
            _ = new GameObject("Slot" + i, list.Transform);
        _host.Step();
        title.Init("Locked upgrades");
        title.UpdateWithSiblings();
        title.UpdateWithSiblings();

        // The title starts at index 0 with the slots at 1 to 4. Raising 3 moves it to 3; raising 1
        // leaves it there, because that slot lies above it. Index 4 would move it again, but the
        // title is inactive by then and must ignore the event.
        UpgradeSlotEvents.RaiseLockChanged(3);
        Assert.Equal(3, title.Transform.GetSiblingIndex());
        UpgradeSlotEvents.RaiseLockChanged(1);
        Assert.Equal(3, title.Transform.GetSiblingIndex());
        title.GameObject.SetActive(false);
        UpgradeSlotEvents.RaiseLockChanged(4);
        Assert.Equal(3, title.Transform.GetSiblingIndex());
        Assert.Equal("Locked upgrades", title.TextTitle.Value);
    }
}
