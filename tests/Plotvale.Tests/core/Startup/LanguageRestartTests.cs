using System.Text.RegularExpressions;
using System.Text.Json;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Core.Startup.Views;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Startup;

public sealed class LanguageRestartTests
{
    private static Dictionary<string, string> Shipped(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Languages", file + ".json")))!;

    [Fact]
    public async Task A_language_change_restarts_from_the_splash_with_every_visible_text_in_the_new_language()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame();
        var spanish = Shipped("es-ES");
        var english = Shipped("en-US");
        Assert.True(game.StepUntilGameReady());
        // The player changes the language in the game, with the loading screen long gone.
        game.Host.StepSeconds(1);
        game.Scenes.Clear();

        LocalizationManager.Instance.ChangeLanguage("Spanish");

        // The loading screen comes back with the restart: its texts must already be Spanish.
        Assert.True(game.StepUntil(() => game.ActiveScene == StartController.LoginScene));
        Assert.Equal(["SceneSplash", "SceneLogin"], game.Scenes);
        AssertAllSpanish(game.VisibleTexts(), spanish, english, minimum: 1);
        Assert.Contains(("Cargando...", "loading_txt"), game.VisibleTexts());

        Assert.True(game.StepUntilGameReady());
        var windows = game.Find<UIManager>()!.specializedUIControllers.OfType<WindowManager>().Single();
        windows.OpenWindow(StartupWindows.ServerMaintenancePopUp, null);
        game.Host.StepSeconds(1);
        AssertAllSpanish(game.VisibleTexts(), spanish, english, minimum: 3);
    }

    // Amounts and the truck widget's income rate ("$1.2K/H") are figures in every language.
    private static bool IsAmount(string text) => Regex.IsMatch(text, @"^\$?[\d.,/ ]+(K|M|B|T|aa|%)?(/H)?$");

    // Unit signs read the same in every language.
    private static readonly HashSet<string> SameInEveryLanguage = ["truck_minutes_unit", "truck_per_minute_unit", "per_hour_unit"];

    private static void AssertAllSpanish(List<(string Value, string? Key)> texts, Dictionary<string, string> spanish,
        Dictionary<string, string> english, int minimum)
    {
        var localized = texts.Where(t => t.Key is not null).ToList();
        Assert.True(localized.Count >= minimum, $"only {localized.Count} localized texts on screen");
        Assert.All(localized, t =>
        {
            Assert.Equal(spanish[t.Key!], t.Value);
            if (!SameInEveryLanguage.Contains(t.Key!))
                Assert.NotEqual(english[t.Key!], t.Value);
        });
        // The game's name is the only word that is the same in every language; the top bar's amounts and shares are
        // figures, and so is the version under the loading bar.
        Assert.All(texts.Where(t => t.Key is null && !IsAmount(t.Value) && !Regex.IsMatch(t.Value, @"^v[\d.]+$")), t => Assert.Equal("Plotvale", t.Value));
    }
}
