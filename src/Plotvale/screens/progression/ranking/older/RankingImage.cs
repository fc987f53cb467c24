/*
 * Forwards sprite and colour access to a wrapped engine image, so user repositories can fill it as
 * an IImageElement.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Utilities;

namespace Plotvale.Scripts.UI;

internal sealed class RankingImage(Image image) : IImageElement
{
    public Sprite? Sprite { get => image.Sprite; set => image.Sprite = value; }
    public Color Color { get => image.Color; set => image.Color = value; }
}
