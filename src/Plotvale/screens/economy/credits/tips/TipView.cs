/*
 * Gives the tips window a component to hand over as its view; it has no behaviour of its own.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.Shops.Credits.Tips;

public sealed class TipView : Behaviour
{
}
