/*
 * Gives game code static access to the input of the current world by passing each call on to that
 * world's InputState. It stores nothing itself, so answers change only when that state does.
 */
using System.Numerics;
using Plotvale.Engine.Inputs;

namespace Plotvale.Engine;

/// <summary>Pointer, touch and keyboard of the running world for this frame.</summary>
public static class Input
{
    /// <summary>
    /// Looked up anew on each access rather than cached, so a change of the world that
    /// World.Require returns is followed at once.
    /// </summary>
    private static InputState State => World.Require().Input;

    public static Vector2 MousePosition => State.MousePosition;

    public static Vector2 MouseScrollDelta => State.MouseScrollDelta;

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>Text typed this frame.</summary>
    public static string InputString => State.InputString;
}
