using Plotvale.LocalBackend.Dto;

namespace Plotvale.LocalBackend.World;

/// <summary>
/// The fixed experience scale. Level L spans [minExp, maxExp); the step to the next level grows as
/// 100 × L^1.5 rounded to tens, so early levels come quickly and later ones slow down.
/// </summary>
internal static class LevelTable
{
    public const int MaxLevel = 100;

    public static IReadOnlyList<UserLevelDto> Levels { get; } = Build();

    public static int LevelFor(double experience)
    {
        var level = 1;
        foreach (var entry in Levels)
        {
            if (experience < entry.MinExp)
                break;
            level = entry.Level;
        }
        return level;
    }

    private static UserLevelDto[] Build()
    {
        var levels = new UserLevelDto[MaxLevel];
        double min = 0;
        for (var level = 1; level <= MaxLevel; level++)
        {
            var step = Math.Round(100 * Math.Pow(level, 1.5) / 10) * 10;
            levels[level - 1] = new UserLevelDto($"5c0a{level:x20}", level, min, min + step);
            min += step;
        }
        return levels;
    }
}
