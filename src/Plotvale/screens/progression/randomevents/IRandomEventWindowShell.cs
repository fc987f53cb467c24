using Plotvale.Scripts.Windows.RandomEvents.Views;

namespace Plotvale.Scripts.Windows.RandomEvents;

/// <summary>What the templates fill in every kind's shell.</summary>
public interface IRandomEventWindowShell
{
    RandomEventWindowView? View { get; set; }

    Plotvale.Engine.RectTransform? AnimationRoot { get; set; }

    /// <summary>The loot the window shows, once its presenter has come.</summary>
    Plotvale.Scripts.Models.RandomEventReward? Loot { get; }
}
