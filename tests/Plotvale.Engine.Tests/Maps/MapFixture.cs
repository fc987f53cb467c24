using Plotvale.Engine.Hosting;
using Plotvale.Engine.Maps;

namespace Plotvale.Engine.Tests.Maps;

/// <summary>A headless host with a map at Madrid on the lowest canvas.</summary>
internal sealed class MapFixture : IDisposable
{
    public MapFixture(bool render = false)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Render = render });
        Map = MapView.Create();
        Map.SetPosition(-3.7038, 40.4168);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MapView Map { get; }

    /// <summary>A template whose instance shows a picture, as branches and landmarks do.</summary>
    public static Template Standing(string name = "Branch", float size = 100f) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MapBillboard>().Size = size;
        return go;
    });

    /// <summary>The window point (y down) of a screen point (y up), for sending input.</summary>
    public System.Numerics.Vector2 ToWindow(System.Numerics.Vector2 screen) => new(screen.X, Host.Height - screen.Y);

    public void Dispose() => Host.Dispose();
}
