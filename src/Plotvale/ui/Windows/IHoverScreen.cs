namespace Plotvale.Scripts.UI.Windows;

/// <summary>The layer a hover screen was opened on, for both generations of hover screens.</summary>
public interface IHoverScreen
{
    int Layer { get; set; }

    void Open(Action<int, bool>? callback, string? windowName, object? data, int layer);
}
