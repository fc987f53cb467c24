/*
 * Gives the how-to window a component to hand over as its view; it has no behaviour of its own.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.Shops.Credits.HowTo;

public sealed class HowToView : Behaviour
{
}
