/*
 * Holds an unlock state that only goes from locked to unlocked, under an id made anew for each
 * instance.
 */
namespace Plotvale.Scripts.Workers;

public class Worker(bool isUnlocked)
{
    public Guid Id { get; } = Guid.NewGuid();

    public bool IsUnlocked { get; private set; } = isUnlocked;

    public void Unlock() => IsUnlocked = true;
}
