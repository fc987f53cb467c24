using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Core.Utilities;

/// <summary>The picture element a download is shown in: its sprite and tint.</summary>
public interface IImageElement
{
    Sprite? Sprite { get; set; }

    Color Color { get; set; }
}
