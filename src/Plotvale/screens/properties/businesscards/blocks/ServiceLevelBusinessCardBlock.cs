/*
 * Passes the service level unchanged to the status controller, which displays it.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Properties.Cards;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class ServiceLevelBusinessCardBlock : Behaviour
{
    public StatusController? statusController;

    public void SetServiceLevel(int level) => statusController?.SetPropertyStatus(level);
}
