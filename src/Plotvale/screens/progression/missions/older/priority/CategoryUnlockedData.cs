/*
 * Carries the unlocked section and two optional callbacks to its celebration window.
 */
using Plotvale.Scripts.Backend.Entities.Missions;

namespace Plotvale.Scripts.UI.Priority;

public readonly record struct CategoryUnlockedData(Section section, Action? onAnimationStart, Action? onClose);
