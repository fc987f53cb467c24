/*
 * Builds a self-contained map around a fixed point, with hand-placed markers instead of backend
 * data. Register ties two scene names to Build, which differ only in tilt, heading and zoom. Build
 * sets up the camera first, then the standing markers, the flat property drops and the title bar,
 * and last attaches the MapDemoDriver that moves map, avatar and focus with the device. The other
 * markers keep their coordinates.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Scenes;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Drops;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Map;

/// <summary>Scenes that show the map at Madrid with properties, branches, landmarks, the avatar and the drone.</summary>
public static class MapDemoScene
{
    public const string SceneName = "MapDemo";

    /// <summary>The same map with the camera tilted low and turned.</summary>
    public const string TurnedSceneName = "MapDemoTurned";

    /// <summary>
    /// Longitude comes first, then latitude, as in the marker calls below.
    /// </summary>
    public static readonly GeoPoint Madrid = new(-3.7038, 40.4168);

    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(SceneName, _ => Build());
        scenes.Register(TurnedSceneName, _ => Build(tilt: 38f, heading: 55f, zoom: 8));
    }

    public static MapView Build(float tilt = 57f, float heading = 0f, int zoom = 7)
    {
        var map = MapView.Create();
        map.SetPosition(Madrid.Longitude, Madrid.Latitude);
        map.Zoom = zoom;
        map.Camera.Tilt = tilt;
        map.Camera.Heading = heading;

        // An empty object serves as the camera's target, so the view follows a marker of its own
        // rather than the avatar's.
        var focus = map.Markers3D.Create(Madrid.Longitude, Madrid.Latitude, new GameObject("camera Focus"), "camera Focus");
        map.Camera.Target = focus;

        var avatar = map.Markers3D.Create(Madrid.Longitude, Madrid.Latitude, Standing("Avatar", "twemoji/user", null, null, 80f), "Avatar");
        // The tags used here and below match the branch, special-location and property tags of
        // MapEntitiesFactory.
        map.Markers3D.Create(At(-160, 230), Standing("Branch", "game/office", Palette.PrimaryDark, "My branch"), "Branch_1").Tags.Add("branch");
        map.Markers3D.Create(At(260, -120), Standing("Branch", "game/bank", Palette.Danger, "Rival bank"), "Branch_2").Tags.Add("branch");
        map.Markers3D.Create(At(-300, -260), Standing("SLocation", "game/monument", Palette.SecondaryDark, "Plaza Mayor"), "SLocation_Plaza").Tags.Add("slocation");
        map.Markers3D.Create(At(330, 380), Standing("SLocation", "game/museum", Palette.HardCurrency, "Museum"), "SLocation_Museum").Tags.Add("slocation");
        var drone = map.Markers3D.Create(At(120, 90), Standing("Drone", "game/drone", Palette.TextDark, null, 70f), "Drone");
        drone.Altitude = 40f;

        // The game's own drops: a free shop, a free one locked by level, a rival's restaurant.
        var drops = DropArt.CreateFactory(CategoryArt.CreateProvider());
        // Three textures are fetched once and shared by the 14 markers below.
        var free = drops.GetDropTexture(new DropDesign(RentState.WithoutOwner, NFTState.OccupiedByOtherUser, CategoryType.CLOTHSTORE, false, false, false, 0, 1));
        var shop = drops.GetDropTexture(new DropDesign(RentState.WithoutOwner, NFTState.OccupiedByOtherUser, CategoryType.MARKET, true, false, false, 0, 1));
        var taken = drops.GetDropTexture(new DropDesign(RentState.OccupiedByOtherUser, NFTState.OccupiedByOtherUser, CategoryType.RESTAURANT, false, false, false, 0, 2));
        // The fixed seed repeats the same scatter on each build, so the scene can be compared
        // between runs.
        var random = new Random(3);
        for (var i = 0; i < 14; i++)
        {
            // The remainder cycles through the designs: 14 markers make 5 free, 5 shop and 4
            // taken.
            var texture = (i % 3) switch { 0 => free, 1 => shop, _ => taken };
            var p = At(random.Next(-420, 420), random.Next(-520, 620));
            var marker = map.FlatMarkers.Create(p.Longitude, p.Latitude, texture, $"Property_{i}");
            marker.Tags.Add("property");
            // Set once here because the handler below acts only when the camera is moved; the
            // turned scene starts at 55 degrees.
            marker.Rotation = map.Camera.Heading;
        }
        // Flat markers keep turning with the camera so they stay upright on screen.
        map.Camera.OnCameraControl += () =>
        {
            foreach (var m in map.FlatMarkers.Items)
                m.Rotation = map.Camera.Heading;
        };

        var hud = Canvas.Create("MapHud", 10);
        var bar = new GameObject("Bar", hud.Transform);
        WindowLayout.Place(bar.Transform, new Vector2(0, -80), new Vector2(700, 110), new Vector2(0.5f, 1f));
        var panel = bar.AddComponent<Image>();
        panel.Color = Palette.Panel.WithAlpha(0.92f);
        panel.CornerRadius = 55f;
        // Left empty because Setup writes the text as soon as the driver gets it.
        var title = WindowLayout.Label(bar.Transform, "Title", "", new TextStyle(44f, true, Palette.TextDark), Vector2.Zero, new Vector2(640, 90));

        var driver = map.GameObject.AddComponent<MapDemoDriver>();
        driver.Setup(map, avatar, focus, title);
        return map;
    }

    /// <summary>
    /// Turns metres east and north of Madrid into degrees. A degree of longitude shrinks with the
    /// cosine of the latitude, here to about 84,750 m, so At(-160, 230) moves about -0.00189 in
    /// longitude and 0.00208 in latitude. The cosine is taken at Madrid, so this holds only for
    /// short distances.
    /// </summary>
    private static GeoPoint At(double eastMeters, double northMeters) => new(
        Madrid.Longitude + eastMeters / (111_320.0 * Math.Cos(Madrid.Latitude * Math.PI / 180.0)),
        Madrid.Latitude + northMeters / 110_574.0);

    /// <summary>
    /// The lambda runs each time the template is instantiated, so every marker gets its own object.
    /// Only a tinted icon gets a panel behind it; the avatar passes no colour and stands without
    /// one.
    /// </summary>
    private static Template Standing(string name, string icon, Color? color, string? caption, float size = 110f) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        var billboard = go.AddComponent<MapBillboard>();
        billboard.Icon = icon;
        billboard.IconColor = color;
        billboard.Size = size;
        billboard.Caption = caption;
        if (color is not null)
            billboard.Backing = Palette.Panel;
        return go;
    });
}
