/*
 * Adds only a distinct, sealed type to what Bundle already provides.
 */
namespace Plotvale.Scripts.UI.Carousel;

public sealed class PermanentBundle : Bundle;
