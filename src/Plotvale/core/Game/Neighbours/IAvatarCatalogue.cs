namespace Plotvale.Scripts.Game;

/// <summary>
/// The avatar catalogue the game data holds for the screens. Seam until the avatar catalogue lands:
/// it implements this and brings its lookups with it.
/// </summary>
public interface IAvatarCatalogue;
