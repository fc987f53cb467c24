using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Headquarters.Avatars;

/// <summary>The avatar and background catalogue; every screen that draws a player looks its pictures up here.</summary>
public sealed class ScriptableAvatar : IAvatarCatalogue
{
    public List<AvatarOption> coinbertsAvatars = [];
    public List<AvatarOption> backgroundAvatars = [];

    public IReadOnlyList<AvatarOption> Coinberts => coinbertsAvatars;

    public IReadOnlyList<AvatarOption> Backgrounds => backgroundAvatars;

    public AvatarOption? GetCoinbertById(int id) => ById(coinbertsAvatars, id);

    public AvatarOption? GetBackgroundById(int id) => ById(backgroundAvatars, id);

    // An index the catalogue lacks (a newer server, a removed option) shows option 0.
    private static AvatarOption? ById(List<AvatarOption> options, int id) =>
        options.Find(o => o is not null && o.Id == id) ?? options.Find(o => o is not null && o.Id == 0);
}
