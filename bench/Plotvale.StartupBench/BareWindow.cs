using SDL;
using SkiaSharp;

namespace Plotvale.StartupBench;

/// <summary>
/// The peer the game's start is measured against: a bare SDL window of the game's size on the same software
/// renderer, one Skia frame with a line of text in the game's font streamed into it, then nothing but the
/// event loop. Its first frame is as soon as a window can show anything here; its memory is what any window
/// costs.
/// </summary>
internal static unsafe class BareWindow
{
    public const string Switch = "--bare-window";

    public static int Run()
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            return Fail("SDL could not start video");
        var window = SDL3.SDL_CreateWindow("Bare window", 540, 960, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var renderer = window is null ? null : SDL3.SDL_CreateRenderer(window, "software");
        if (renderer is null)
            return Fail("SDL could not open a window");
        SDL3.SDL_SetRenderVSync(renderer, 1);
        int w, h;
        SDL3.SDL_GetRenderOutputSize(renderer, &w, &h);
        var texture = SDL3.SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, w, h);
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NotoSans_700Bold.ttf"));
        using var font = new SKFont(typeface, 64);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0x2E, 0x86, 0xDE));
        surface.Canvas.DrawText("Plotvale", w / 2f, h / 2f, SKTextAlign.Center, font, paint);
        surface.Flush();

        var presented = false;
        var running = true;
        while (running)
        {
            SDL_Event e;
            while (SDL3.SDL_PollEvent(&e))
                running &= e.type != (uint)SDL_EventType.SDL_EVENT_QUIT;
            using (var pixmap = surface.PeekPixels())
                SDL3.SDL_UpdateTexture(texture, null, pixmap.GetPixels(), pixmap.RowBytes);
            SDL3.SDL_RenderClear(renderer);
            SDL3.SDL_RenderTexture(renderer, texture, null, null);
            SDL3.SDL_RenderPresent(renderer);
            if (!presented)
            {
                presented = true;
                Console.Out.WriteLine(Program.FirstFrame);
                Console.Out.Flush();
            }
            // As the game idles: a frame a tenth of a second.
            SDL3.SDL_Delay(100);
        }
        SDL3.SDL_DestroyTexture(texture);
        SDL3.SDL_DestroyRenderer(renderer);
        SDL3.SDL_DestroyWindow(window);
        SDL3.SDL_Quit();
        return 0;
    }

    private static int Fail(string what)
    {
        Console.Error.WriteLine($"{what}: {SDL3.SDL_GetError()}");
        return 1;
    }
}
