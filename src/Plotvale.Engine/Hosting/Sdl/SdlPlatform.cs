using SDL;

namespace Plotvale.Engine.Hosting.Sdl;

/// <summary>The platform services of an SDL window.</summary>
public sealed unsafe class SdlPlatform : IPlatform
{
    private readonly SDL_Window* _window;

    internal SdlPlatform(SDL_Window* window) => _window = window;

    public bool QuitRequested { get; private set; }

    public bool TextInputActive { get; private set; }

    public void Quit() => QuitRequested = true;

    public Task<bool> OpenUrlAsync(string url)
    {
        // SDL hands the link to xdg-open without waiting for its verdict, so a machine without a browser looks
        // like a success there; xdg-open's own exit code tells.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            return XdgOpen.OpenAsync(url);
        if (SDL3.SDL_OpenURL(url))
            return Task.FromResult(true);
        Log.Warning($"Could not open a link: {SDL3.SDL_GetError()}");
        return Task.FromResult(false);
    }

    public string GetClipboardText() => SDL3.SDL_GetClipboardText() ?? string.Empty;

    public void SetClipboardText(string text)
    {
        if (!SDL3.SDL_SetClipboardText(text ?? string.Empty))
            Log.Warning($"Could not set the clipboard: {SDL3.SDL_GetError()}");
    }

    public void StartTextInput()
    {
        if (TextInputActive)
            return;
        TextInputActive = SDL3.SDL_StartTextInput(_window);
    }

    public void StopTextInput()
    {
        if (!TextInputActive)
            return;
        SDL3.SDL_StopTextInput(_window);
        TextInputActive = false;
    }
}
