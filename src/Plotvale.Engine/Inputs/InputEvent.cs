/*
 * Defines the one event type that carries all window input from a host to InputState, which queues
 * events and interprets them by Kind at the frame's start. The factories fill just the fields
 * their kind uses and leave the rest at their defaults.
 */
using System.Numerics;

namespace Plotvale.Engine.Inputs;

public enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Resize,
    Focus,
}

/// <summary>What a host reports from its window. Positions are window pixels with y pointing down.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, KeyCode Key = KeyCode.None, string? Text = null, bool Flag = false)
{
    public static InputEvent Down(float x, float y) => new(InputEventKind.PointerDown, new Vector2(x, y));

    public static InputEvent Up(float x, float y) => new(InputEventKind.PointerUp, new Vector2(x, y));

    public static InputEvent Move(float x, float y) => new(InputEventKind.PointerMove, new Vector2(x, y));

    /// <summary>
    /// Position holds the scroll amount here, not a place; InputState adds these up over the frame.
    /// </summary>
    public static InputEvent Wheel(float dx, float dy) => new(InputEventKind.Wheel, new Vector2(dx, dy));

    public static InputEvent KeyDown(KeyCode key) => new(InputEventKind.KeyDown, Key: key);

    public static InputEvent KeyUp(KeyCode key) => new(InputEventKind.KeyUp, Key: key);

    public static InputEvent TextInput(string text) => new(InputEventKind.Text, Text: text);

    /// <summary>
    /// The size travels in Position as floats and is cast back to int when applied.
    /// </summary>
    public static InputEvent Resize(int width, int height) => new(InputEventKind.Resize, new Vector2(width, height));

    public static InputEvent Focus(bool focused) => new(InputEventKind.Focus, Flag: focused);
}
