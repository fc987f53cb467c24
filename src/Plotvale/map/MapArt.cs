using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.SLocations;
using Plotvale.Scripts.UI.Drops;

namespace Plotvale.Scripts.Map;

/// <summary>The standing pictures of the game map: the avatar, branches by level and owner, special locations.</summary>
public static class MapArt
{
    public const int BranchLevels = 5;

    public const float AvatarSize = 64f;

    /// <summary>The avatar bobs while it walks and stands still when idle.</summary>
    public static Template Avatar() => new("Avatar", parent =>
    {
        var go = Standing("Avatar", "twemoji/user", null, AvatarSize).Instantiate(parent);
        var billboard = go.GetComponent<MapBillboard>()!;
        var player = go.AddComponent<PlayerController>();
        player.anim = new TriggerAnimator(isAlive: go.IsAlive)
            .AddState(PlayerController.IdleTrigger, () => Tween.To(() => billboard.Size, s => billboard.Size = s, AvatarSize, 0.2f))
            .AddState(PlayerController.WalkTrigger, () => Tween.To(() => billboard.Size, s => billboard.Size = s, AvatarSize * 1.08f, 0.3f).SetLoops(-1, LoopType.Yoyo));
        player.anim.SetDefaultState(PlayerController.IdleTrigger);
        return go;
    });

    /// <summary>The marker the player drops and drags where a new branch is to stand.</summary>
    public static Template BranchPlacement() => Standing("BranchPlacement", "tabler/map-pin", Palette.Primary, 90f);

    public static Template BranchBuilding() => Standing("BranchBuilding", "game/crane", Palette.Secondary, 90f);

    /// <summary>
    /// One template per level; the player's own in the brand colour, others' in red. With drops, each
    /// stands as the branch's composed drop with the stars of its level, composed when the first branch of
    /// that level shows and then taken from the drops' cache.
    /// </summary>
    public static Template[] Branches(bool own, DropsFactory? drops = null) =>
        Enumerable.Range(1, BranchLevels)
            .Select(level =>
            {
                var name = own ? "Branch" : "BranchRed";
                var size = 84f + level * 6f;
                var icon = Standing(name, own ? "game/office" : "game/bank", own ? Palette.PrimaryDark : Palette.Danger, size);
                return drops is null ? icon : new Template(name, parent =>
                    DropArt.Picture(drops, DropArt.Branch(own, level)) is { } picture ? Standing(name, picture, size, parent) : icon.Instantiate(parent));
            })
            .ToArray();

    /// <summary>Every location of the shipped list gets the monument picture.</summary>
    public static SpecialLocationsProvider SpecialLocations(IEnumerable<string> names) => new()
    {
        slocations = names.Select(n => new SpecialLocationAsset { locationName = n, locationPrefab = Standing("SLocation", "game/monument", Palette.HardCurrency, 120f) }).ToList(),
    };

    private static GameObject Standing(string name, Sprite picture, float size, Transform? parent)
    {
        var go = new GameObject(name, parent);
        var billboard = go.AddComponent<MapBillboard>();
        billboard.Sprite = picture;
        billboard.Size = size;
        return go;
    }

    private static Template Standing(string name, string icon, Color? color, float size) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        var billboard = go.AddComponent<MapBillboard>();
        billboard.Icon = icon;
        billboard.IconColor = color;
        billboard.Size = size;
        if (color is not null)
            billboard.Backing = Palette.Panel;
        return go;
    });

    /// <summary>The drone over the map: it grows as it climbs and shrinks back as it lands.</summary>
    public static Template Drone() => new("Drone", parent =>
    {
        var go = Standing("Drone", "game/drone", Palette.Secondary, 70f).Instantiate(parent);
        var billboard = go.GetComponent<MapBillboard>()!;
        var drone = go.AddComponent<Plotvale.Scripts.Geolocalization.Drone>();
        drone.root = go.Transform;
        drone.anim = new TriggerAnimator(isAlive: go.IsAlive)
            .AddState(Plotvale.Scripts.Geolocalization.Drone.TakeOffTrigger, () => Tween.To(() => billboard.Size, s => billboard.Size = s, 110f, 1.2f))
            .AddState(Plotvale.Scripts.Geolocalization.Drone.LandTrigger, () => Tween.To(() => billboard.Size, s => billboard.Size = s, 70f, 1.2f));
        return go;
    });

    /// <summary>The satellite's antenna where the satellite looks down.</summary>
    public static Template Antenna() => Standing("Antenna", "game/satellite", Palette.HardCurrency, 96f);
}
