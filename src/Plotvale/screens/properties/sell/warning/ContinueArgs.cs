namespace Plotvale.Scripts.Properties.Sell;

/// <summary>The player's answer to the warning; <see cref="WindowClosed"/> tells the window is closing already.</summary>
public sealed class ContinueArgs(bool @continue, bool windowClosed) : EventArgs
{
    public bool Continue { get; } = @continue;

    public bool WindowClosed { get; } = windowClosed;
}
