using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.TeamCredits;

public sealed class TeamCreditsView : Behaviour;
