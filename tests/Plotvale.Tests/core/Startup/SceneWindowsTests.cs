using Plotvale.Scripts.Core.Startup;

namespace Plotvale.Tests.Core.Startup;

public sealed class SceneWindowsTests
{
    // The provider keeps only the first template of a presenter type and drops the rest, so a repeat
    // would make the subsystems' order decide which window a presenter opens.
    [Fact]
    public void No_two_of_the_game_scenes_windows_share_a_presenter_type_or_a_template()
    {
        var windows = SceneRefactor.Windows().ToList();
        Assert.All(windows, Assert.NotNull);
        var repeated = windows.Where(w => w.PresenterType is not null).GroupBy(w => w.PresenterType)
            .Where(g => g.Count() > 1).Select(g => string.Join(", ", g.Select(w => w.Name))).ToList();
        Assert.Empty(repeated);
        Assert.Equal(windows.Count, windows.Distinct().Count());
    }
}
