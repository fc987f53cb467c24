namespace Plotvale.Scripts.Workers;

/// <summary>The worker bought with hard currency.</summary>
public sealed class PaidWorker(bool isUnlocked) : Worker(isUnlocked);
