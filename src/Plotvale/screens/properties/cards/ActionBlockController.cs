using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>One action button on the back of a card.</summary>
public class ActionBlockController : Behaviour
{
    public ActionBlockType actionBlockType;
    public Button? button;

    public ActionBlockType ActionBlockType => actionBlockType;
}
