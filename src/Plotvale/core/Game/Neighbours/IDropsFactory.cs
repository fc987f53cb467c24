using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Game;

/// <summary>The map's drop textures. Seam until the map's drops factory lands and implements it.</summary>
public interface IDropsFactory
{
    Texture2D? GetDropTexture(Property property);
}
