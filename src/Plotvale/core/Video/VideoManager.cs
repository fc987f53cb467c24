using System.Collections;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Networking;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Engine.Video;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Views;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Video;

/// <summary>
/// The sponsor bank's short videos: downloaded into the data folder the first time one is needed, then
/// played from there on the panel's screen. On a machine without the decoding programs the video's poster
/// card stands in for <see cref="PosterSeconds"/>, and the log says why. Random events wait while one plays.
/// </summary>
public sealed class VideoManager : Singleton<VideoManager>
{
    public const float PosterSeconds = 6f;

    public static string[] VIDEO_URLS => [BuildSettings.Current.SponsorVideo0Url, BuildSettings.Current.SponsorVideo1Url];

    public GameObject? panel;
    public VideoPlayer? videoPlayer;
    public GameObject? spinner;
    public Button? closeButton;

    /// <summary>Which of the two videos plays; even odds unless a test fixes it.</summary>
    public Func<int> PickVideo = () => Random.Shared.Next(2);

    public bool IsPlaying { get; set; }

    public static string LocalPath(int index) => Path.Combine(Application.PersistentDataPath, "brenmoor_video" + index + ".mp4");

    protected override void Start()
    {
        closeButton?.OnClick.AddListener(Stop);
        if (videoPlayer is null)
            return;
        videoPlayer.PrepareCompleted += OnPrepared;
        videoPlayer.EndReached += OnEnded;
        videoPlayer.ErrorReceived += OnVideoError;
    }

    public void PlayVideo() => StartCoroutine(Play());

    public void Stop()
    {
        IsPlaying = false;
        videoPlayer?.Stop();
        panel?.SetActive(false);
    }

    private IEnumerator Play()
    {
        IsPlaying = true;
        panel?.SetActive(true);
        spinner?.SetActive(true);
        var index = PickVideo();
        var path = LocalPath(index);
        Log.Info("Playing video " + index + " path: " + path);
        if (!File.Exists(path))
        {
            var url = VIDEO_URLS[index];
            Log.Info("Downloading video url: " + url);
            using var request = new EngineWebRequest(url, "GET") { Timeout = TimeSpan.FromSeconds(60) };
            request.SendWebRequest();
            yield return request;
            if (request.Result == WebRequestResult.ConnectionError)
                Log.Info("* DownloadFile network error: " + request.Error);
            else if (request.Result == WebRequestResult.ProtocolError)
                Log.Info("* DownloadFile http error: " + request.ResponseCode + " data: " + request.Text);
            else
            {
                Log.Info("* DownloadFile success");
                Engine.Storage.AtomicFile.WriteAllBytes(path, request.Data);
            }
        }
        if (!File.Exists(path))
        {
            Log.Info("Could not download file");
            Stop();
            yield break;
        }
        if (videoPlayer?.Tools is not null)
        {
            // The player reads only this file, which the game downloaded into its own data folder.
            videoPlayer.Url = Path.GetFullPath(path);
            videoPlayer.Prepare();
            yield break;
        }
        Log.Info("No video decoder on this machine (" + VideoTools.MissingReason + "): the poster stands in for " + path);
        spinner?.SetActive(false);
        var shown = 0f;
        while (IsPlaying && shown < PosterSeconds)
        {
            shown += Time.UnscaledDeltaTime;
            yield return null;
        }
        if (!IsPlaying)
            yield break;
        Log.Info("Video ended");
        Stop();
    }

    private void OnPrepared(VideoPlayer player)
    {
        if (!IsPlaying)
            return;
        Log.Info("Prepare complete! playing video");
        player.Play();
        spinner?.SetActive(false);
    }

    private void OnEnded(VideoPlayer player)
    {
        Log.Info("Video ended");
        Stop();
    }

    // A file that does not decode is dropped, so the next play downloads it again.
    private void OnVideoError(VideoPlayer player, string reason)
    {
        Log.Warning("The video could not be played: " + reason);
        if (player.Url is { } path && File.Exists(path))
            File.Delete(path);
        Stop();
    }

    /// <summary>The manager with its full-screen panel: the screen over the poster, a waiting ring and a close button.</summary>
    public static VideoManager Create(Transform parent)
    {
        var go = new GameObject("VideoManager", parent);
        go.Transform.Stretch();
        go.SetActive(false);
        var manager = go.AddComponent<VideoManager>();
        var panel = manager.panel = new GameObject("VideoPanel", go.Transform);
        panel.Transform.Stretch();
        var back = panel.AddComponent<Image>();
        back.Color = new Color(0f, 0f, 0f, 0.92f);
        var poster = new GameObject("Poster", panel.Transform);
        WindowLayout.Place(poster.Transform, Vector2.Zero, new Vector2(900f, 506f));
        var picture = poster.AddComponent<Image>();
        picture.CornerRadius = 20f;
        picture.Gradient = new VerticalGradient(Palette.PrimaryDark, Palette.Background);
        WindowLayout.Icon(poster.Transform, "game/bank", 220f, Color.white);
        // The frames cover the poster once the first one is decoded.
        var screen = new GameObject("Screen", poster.Transform);
        WindowLayout.Place(screen.Transform, Vector2.Zero, new Vector2(900f, 506f));
        manager.videoPlayer = screen.AddComponent<VideoPlayer>();
        manager.videoPlayer.TargetImage = screen.AddComponent<RawImage>();
        manager.spinner = WindowLayout.Icon(panel.Transform, "tabler/clock", 90f, Color.white, new Vector2(0f, -360f)).GameObject;
        var close = new GameObject("CloseButton", panel.Transform);
        WindowLayout.Place(close.Transform, new Vector2(-90f, -110f), new Vector2(110f), anchor: new Vector2(1f, 1f));
        var face = close.AddComponent<Image>();
        face.Sprite = UiStyles.BadgeCircle;
        face.Type = ImageType.Sliced;
        manager.closeButton = close.AddComponent<Button>();
        manager.closeButton.TargetGraphic = face;
        WindowLayout.Icon(close.Transform, "tabler/x", 55f, Color.white);
        panel.SetActive(false);
        go.SetActive(true);
        return manager;
    }
}
