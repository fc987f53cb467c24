using System.Reflection;
using Plotvale.Scripts.Game;
using Plotvale.Testing;

namespace Plotvale.Tests.Core.Game;

[Collection(PureTests.Name)]
public class EngineBoundaryTests
{
    // The compiler records an assembly only when code uses it, so this fails once game code draws or polls by itself.
    [Fact]
    public void The_game_uses_neither_the_drawing_library_nor_the_window_library()
    {
        var referenced = typeof(GameProduct).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();

        Assert.Contains("Plotvale.Engine", referenced);
        Assert.DoesNotContain(referenced, name => name is not null && (name.StartsWith("SkiaSharp", StringComparison.Ordinal)
            || name.StartsWith("Svg.", StringComparison.Ordinal) || name.StartsWith("SDL", StringComparison.Ordinal)));
    }
}
