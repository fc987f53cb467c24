namespace Plotvale.Engine.Hosting;

/// <summary>What the window host offers the game beyond drawing: quitting, links, the clipboard, text entry.</summary>
public interface IPlatform
{
    void Quit();

    /// <summary>Hands a web link to the system's browser; false when none took it.</summary>
    Task<bool> OpenUrlAsync(string url);

    string GetClipboardText();

    void SetClipboardText(string text);

    /// <summary>Text fields ask for typed text while they are focused.</summary>
    void StartTextInput();

    void StopTextInput();
}

/// <summary>The platform of a host without a window: records what was asked.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private string _clipboard = string.Empty;

    public bool QuitRequested { get; private set; }

    public List<string> OpenedUrls { get; } = [];

    /// <summary>False stands for a machine where no browser opens: links are still recorded, and refused.</summary>
    public bool BrowserAvailable { get; set; } = true;

    public bool TextInputActive { get; private set; }

    public void Quit() => QuitRequested = true;

    public Task<bool> OpenUrlAsync(string url)
    {
        OpenedUrls.Add(url);
        return Task.FromResult(BrowserAvailable);
    }

    public string GetClipboardText() => _clipboard;

    public void SetClipboardText(string text) => _clipboard = text ?? string.Empty;

    public void StartTextInput() => TextInputActive = true;

    public void StopTextInput() => TextInputActive = false;
}
