/*
 * Names one of two sides; an unset value reads as Left, being zero.
 */
namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

public enum AddLocalizedExtentionTextSide
{
    Left = 0,
    Right = 1,
}
