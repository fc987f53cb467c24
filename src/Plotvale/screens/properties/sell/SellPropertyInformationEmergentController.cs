/*
 * Gives the sell popup's confirmation notice its own log text for opening with data other than a
 * UserAction; opening, confirming and closing come from the base class.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

public sealed class SellPropertyInformationEmergentController : SellPropertyEmergentController
{
    protected override string OpenFailure => "[SellPropertyInformationEmergentController] FAILED to [Open] variable data is not a [UserAction]";
}
