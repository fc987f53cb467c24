using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits;

/// <summary>The windows the credits window opens, handed to its view.</summary>
public sealed class CreditsWindows(WindowBase windowBase, WindowTemplate? howToWindow, WindowTemplate? cancelWindow)
{
    public WindowBase WindowBase { get; set; } = windowBase;
    public WindowTemplate? TipsWindow { get; set; }
    public WindowTemplate? HowToWindow { get; set; } = howToWindow;
    public WindowTemplate? CancelWindow { get; set; } = cancelWindow;
}
