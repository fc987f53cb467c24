/*
 * Names the credit concerned when a slot asks for a cancellation or one succeeds.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Shops.Credits;

public sealed class CreditArgs(Credit credit) : EventArgs
{
    public Credit Credit { get; } = credit;
}
