using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.UI.Behaviours;

/// <summary>Shows "v" + the program's version + "." + the build number kept in the "versions" text resource.</summary>
public sealed class SetVersionOnText : Behaviour
{
    public const string MissingTextMessage = "SetVersionOnText: no Text component is set on this object";

    public Text? versionText;

    protected override void OnEnable()
    {
        versionText = GetComponent<Text>();
        if (versionText is null)
        {
            Log.Error(MissingTextMessage, this);
            return;
        }
        versionText.Value = VersionText(Application.Version, Resources.LoadText("versions"));
    }

    public static string VersionText(string version, string? build) => "v" + version + "." + (build ?? string.Empty).Trim();
}

/// <summary>Shows the logo on its image, or hides the object in builds that show none.</summary>
public sealed class ImageChanger : Behaviour
{
    public Image? bigImage;
    public Image? tmImage;
    public bool hide;
    public Sprite? logo;

    protected override void Start()
    {
        if (hide)
        {
            GameObject.SetActive(false);
            return;
        }
        if (GetComponent<Image>() is { } image)
            image.Sprite = logo;
    }
}

/// <summary>Grows its rectangle so its content also covers the screen outside the safe area.</summary>
public sealed class IgnoreSafeArea : Behaviour
{
    protected override void Awake()
    {
        var s = ScaleFor(Screen.Height, Screen.SafeArea.Height);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    public static float ScaleFor(float screenHeight, float safeAreaHeight) => safeAreaHeight > 0f ? screenHeight / safeAreaHeight : 1f;
}

/// <summary>Turns about its y axis at 100 degrees a second.</summary>
public sealed class Rotate : Behaviour
{
    public Vector3 angle;

    protected override void Start() => angle = Transform.LocalEulerAngles;

    protected override void Update()
    {
        angle = angle with { Y = angle.Y + 100f * Time.DeltaTime };
        Transform.LocalEulerAngles = angle;
    }
}

/// <summary>Holds a graphic at one colour every frame, whatever else paints it.</summary>
public sealed class cosoCristal : Behaviour
{
    public float alpha = 1f;
    public float red = 1f;
    public float green = 1f;
    public float blue = 1f;

    protected override void Update()
    {
        if (GetComponent<Graphic>() is { } graphic)
            graphic.Color = new Color(red, green, blue, alpha);
    }
}

/// <summary>The two colours of a gradient (the avatar cards).</summary>
public readonly record struct VertexColor(Color vertex1, Color vertex2);

/// <summary>A texture that scrolls: its offset moves on every fixed step.</summary>
public sealed class MoveSpriteVector2 : Behaviour
{
    public RawImage? image;
    public Vector2 movementPerTick;

    protected override void FixedUpdate()
    {
        if (image is null)
            return;
        var uv = image.UvRect;
        image.UvRect = uv with { X = uv.X + movementPerTick.X, Y = uv.Y + movementPerTick.Y };
    }
}

/// <summary>Shows its target on notched displays only, or on the others only.</summary>
public sealed class DeviceBasedActivation : Behaviour
{
    public bool activeInNormalDevices = true;
    public bool activeInIphoneX;
    public GameObject? target;

    protected override void Awake() => (target ?? GameObject).SetActive(Utility.IsIphoneX() ? activeInIphoneX : activeInNormalDevices);
}
