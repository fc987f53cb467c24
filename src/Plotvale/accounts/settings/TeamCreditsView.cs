/*
 * Serves as the credits window's view type without adding behaviour.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.Settings.TeamCredits;

public sealed class TeamCreditsView : Behaviour;
