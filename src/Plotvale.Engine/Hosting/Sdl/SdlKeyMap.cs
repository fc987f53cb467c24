/*
 * Translates an SDL key code into the engine's KeyCode in two stages: letters, digits and F1 to
 * F12 are computed by offset, then the other supported keys are matched one by one. It keeps no
 * state, and a key found in neither stage becomes KeyCode.None.
 */
using SDL;

namespace Plotvale.Engine.Hosting.Sdl;

/// <summary>SDL key codes (layout-aware) to the engine's keys.</summary>
internal static class SdlKeyMap
{
    public static KeyCode ToKeyCode(SDL_Keycode key)
    {
        var k = (uint)key;
        // The offset arithmetic needs both enums to number these keys consecutively and in the
        // same order. SDLK_C lies 2 past SDLK_A, so it yields KeyCode.A + 2; reordering KeyCode's
        // letters, digits or function keys would break this silently.
        if (k >= (uint)SDL_Keycode.SDLK_A && k <= (uint)SDL_Keycode.SDLK_Z)
            return KeyCode.A + (int)(k - (uint)SDL_Keycode.SDLK_A);
        if (k >= (uint)SDL_Keycode.SDLK_0 && k <= (uint)SDL_Keycode.SDLK_9)
            return KeyCode.Alpha0 + (int)(k - (uint)SDL_Keycode.SDLK_0);
        if (k >= (uint)SDL_Keycode.SDLK_F1 && k <= (uint)SDL_Keycode.SDLK_F12)
            return KeyCode.F1 + (int)(k - (uint)SDL_Keycode.SDLK_F1);
        // SDLK_AC_BACK shares Escape with the real Escape key, so callers cannot tell them apart.
        // Keypad Enter stays distinct from Return.
        return key switch
        {
            SDL_Keycode.SDLK_ESCAPE => KeyCode.Escape,
            SDL_Keycode.SDLK_AC_BACK => KeyCode.Escape,
            SDL_Keycode.SDLK_RETURN => KeyCode.Return,
            SDL_Keycode.SDLK_KP_ENTER => KeyCode.KeypadEnter,
            SDL_Keycode.SDLK_BACKSPACE => KeyCode.Backspace,
            SDL_Keycode.SDLK_DELETE => KeyCode.Delete,
            SDL_Keycode.SDLK_TAB => KeyCode.Tab,
            SDL_Keycode.SDLK_SPACE => KeyCode.Space,
            SDL_Keycode.SDLK_LEFT => KeyCode.LeftArrow,
            SDL_Keycode.SDLK_RIGHT => KeyCode.RightArrow,
            SDL_Keycode.SDLK_UP => KeyCode.UpArrow,
            SDL_Keycode.SDLK_DOWN => KeyCode.DownArrow,
            SDL_Keycode.SDLK_HOME => KeyCode.Home,
            SDL_Keycode.SDLK_END => KeyCode.End,
            SDL_Keycode.SDLK_PAGEUP => KeyCode.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => KeyCode.PageDown,
            SDL_Keycode.SDLK_LSHIFT => KeyCode.LeftShift,
            SDL_Keycode.SDLK_RSHIFT => KeyCode.RightShift,
            SDL_Keycode.SDLK_LCTRL => KeyCode.LeftControl,
            SDL_Keycode.SDLK_RCTRL => KeyCode.RightControl,
            SDL_Keycode.SDLK_LALT => KeyCode.LeftAlt,
            SDL_Keycode.SDLK_RALT => KeyCode.RightAlt,
            _ => KeyCode.None,
        };
    }
}
