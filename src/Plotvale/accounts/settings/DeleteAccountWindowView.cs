/*
 * Gives the deletion window's view its own type without adding behaviour.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.Windows.DeleteAccountWindow;

public sealed class DeleteAccountWindowView : Behaviour;
