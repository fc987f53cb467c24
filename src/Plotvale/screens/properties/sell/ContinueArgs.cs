using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

/// <summary>The player's answer to the warning; <see cref="WindowClosed"/> tells the window is closing already.</summary>
public sealed class ContinueArgs(bool @continue, bool windowClosed) : EventArgs
{
    public bool Continue { get; } = @continue;

    public bool WindowClosed { get; } = windowClosed;
}
