/*
 * Names the side of a sliced help slot that holds the picture.
 */
namespace Plotvale.Scripts.UI.InfoButtonWindows;

public enum InfoSlotImagesPosition
{
    LEFT = 0,
    RIGHT = 1,
}
