/*
 * Walks the bubble menu from the map to the properties list and then to the settings, taking a
 * shot at each stop. Each menu tap is followed by Settle before the next button is tapped, and
 * CloseAll clears the list before Home is tapped again.
 */
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.Settings;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The map and the bubble menu's own windows, reached as a new guest reaches them.</summary>
public sealed class MenuTourTests
{
    [Fact]
    public async Task The_menu_opens_the_properties_list_and_the_settings()
    {
        await using var tour = await ScreenTour.StartAsync();
        tour.Shot("map");

        tour.Tap("Home");
        tour.Settle();
        tour.Shot("bubble-menu");
        tour.Tap("Business");
        tour.Settle();
        tour.Tap("Properties");
        tour.Opened<PropertiesWindow>();
        tour.Shot("properties-list");
        tour.CloseAll();

        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Settings");
        tour.Opened<SettingsWindow>();
        tour.Shot("settings");
        tour.AssertShotsAreMapped();
    }
}
