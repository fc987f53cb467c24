/*
 * Turns SDL's pending window events into queued game input and host state. RunFrame calls
 * PollEvents before it updates the world, so input queued here is waiting when that frame runs,
 * and a quit request ends the loop before it. HandleEvent also sets the minimised and exposed
 * flags, which RunFrame reads later to decide whether to draw and present.
 */
using System.Runtime.InteropServices;
using Plotvale.Engine.Inputs;
using SDL;

namespace Plotvale.Engine.Hosting.Sdl;

public sealed unsafe partial class DesktopHost
{
    /// <summary>Handles the pending events; how many there were.</summary>
    private int PollEvents()
    {
        SDL_Event e;
        var count = 0;
        while (SDL3.SDL_PollEvent(&e))
        {
            HandleEvent(e);
            count++;
        }
        // Ignored events count too, so even an unmapped key wakes the redraw pacer from idle.
        return count;
    }

    private void HandleEvent(in SDL_Event e)
    {
        var input = Core.World.Input;
        // Mouse positions come in window points; the game works in drawable pixels.
        var d = PixelDensity;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Platform.Quit();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // At a density of 2, a pointer at (100, 50) is queued as (200, 100).
                input.Enqueue(InputEvent.Move(e.motion.x * d, e.motion.y * d));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL3.SDL_BUTTON_LEFT:
                // The move goes first so the press lands where the pointer is, even without a
                // preceding motion event.
                input.Enqueue(InputEvent.Move(e.button.x * d, e.button.y * d));
                input.Enqueue(InputEvent.Down(e.button.x * d, e.button.y * d));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL3.SDL_BUTTON_LEFT:
                input.Enqueue(InputEvent.Up(e.button.x * d, e.button.y * d));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports reversed values; -1 turns them back, so y = -1 is queued
                // as 1.
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                input.Enqueue(InputEvent.Wheel(e.wheel.x * flip, e.wheel.y * flip));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                var key = SdlKeyMap.ToKeyCode(e.key.key);
                if (key == KeyCode.None)
                    break;
                input.Enqueue(e.key.down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Copies SDL's UTF-8 buffer into a managed string, because the queued event can
                // outlive that buffer.
                var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                if (!string.IsNullOrEmpty(text))
                    input.Enqueue(InputEvent.TextInput(text));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // One resize can raise both events; the second finds the size unchanged and
                // rebuilds nothing.
                UpdateOutputSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                _exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                input.Enqueue(InputEvent.Focus(true));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.Enqueue(InputEvent.Focus(false));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // While this is set the world still updates, but nothing is drawn.
                _minimised = true;
                input.Enqueue(InputEvent.Focus(false));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                _minimised = false;
                _exposed = true;
                // A restored window may lack keyboard focus, so focus is reported only if SDL
                // confirms it.
                if ((SDL3.SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0)
                    input.Enqueue(InputEvent.Focus(true));
                break;
        }
    }
}
