using System.Collections;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Storage;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Core.Utilities;

/// <summary>
/// Downloads one picture on a scene object of its own, shows or hands it over, then removes the object.
/// A failed download leaves the element's picture and any saved file as they were.
/// </summary>
public sealed class ImageDownloader : Behaviour
{
    /// <summary>How pictures are fetched; tests and other hosts may swap it.</summary>
    public static ITextureDownloader Downloader { get; set; } = new HttpTextureDownloader();

    public event Action? OnDownloadFinish;

    public static void GetImageByUrl(string? imageURL, IImageElement? ImageCallBack, Action? OnFinishEvent, bool saveImage, string path)
    {
        var downloader = Create(OnFinishEvent);
        downloader.getImageByUrl(FixUrl(imageURL), ImageCallBack, saveImage, path);
    }

    public static void GetImageByUrl(string? imageURL, Action<Texture2D?> CallBack, Action? OnFinishEvent)
    {
        var downloader = Create(OnFinishEvent);
        downloader.getImageByUrl(FixUrl(imageURL), CallBack);
    }

    public void getImageByUrl(string imageURL, IImageElement? ImageCallBack, bool saveImage, string path) =>
        StartCoroutine(DownloadImage(imageURL, ImageCallBack, saveImage, path));

    public void getImageByUrl(string imageURL, Action<Texture2D?> CallBack) =>
        StartCoroutine(DownloadTexture(imageURL, CallBack));

    /// <summary>No address means the default picture; old addresses under "images" moved to "img".</summary>
    internal static string FixUrl(string? imageURL)
    {
        if (string.IsNullOrEmpty(imageURL))
            return BuildSettings.Current.DefaultUserPictureUrl;
        return imageURL.Contains("image", StringComparison.Ordinal) ? imageURL.Replace("images", "img", StringComparison.Ordinal) : imageURL;
    }

    private static ImageDownloader Create(Action? onFinish)
    {
        var downloader = new GameObject(nameof(ImageDownloader)).AddComponent<ImageDownloader>();
        if (onFinish is not null)
            downloader.OnDownloadFinish += onFinish;
        return downloader;
    }

    private IEnumerator DownloadImage(string url, IImageElement? image, bool saveImage, string path)
    {
        var download = Downloader.DownloadAsync(url);
        yield return download;
        var result = download.CompletedResult();
        var received = false;

        if (!result.Succeeded)
        {
            Log.Info("IsDone: " + result.IsDone);
            Log.Info("Progress: " + result.Progress);
            Log.Info("Error is empty: " + (result.Error == ""));
            Log.Info("Error is null: " + (result.Error is null));
        }
        else if (result.Texture is null)
        {
            Log.Error("Texture is null.");
        }
        else if (image is null)
        {
            Log.Error("Callback Image is null.");
            Destroy(GameObject);
            received = true;
        }
        else
        {
            image.Sprite = new Sprite(result.Texture, pivot: new Vector2(0.5f, 0.5f));
            image.Color = Color.white;
            received = true;
        }

        OnDownloadFinish?.Invoke();
        Destroy(GameObject);
        // Only a picture that arrived is written: a failure must not replace the saved one with a blank.
        if (saveImage && received)
            Save(result.Texture!, path);
    }

    private IEnumerator DownloadTexture(string url, Action<Texture2D?> callBack)
    {
        var download = Downloader.DownloadAsync(url);
        yield return download;
        callBack(download.CompletedResult().Texture);
        OnDownloadFinish?.Invoke();
        Destroy(GameObject);
    }

    private static void Save(Texture2D texture, string path)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, texture.EncodeToPng());
        }
        catch (Exception ex)
        {
            Log.Error("Image couldn't save. Error: " + ex.Message);
        }
    }
}
