/*
 * Carries the confirm and cancel actions to the hover screen opened with it.
 */
using Plotvale.Scripts.UI.Emergent;

namespace Plotvale.Scripts.UI.GenericWindows;

public readonly record struct GenericHoverScreenData(UserAction action);
