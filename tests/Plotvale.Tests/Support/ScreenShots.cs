using Plotvale.Engine.Hosting;

namespace Plotvale.Tests.Support;

/// <summary>Pictures of rendered screens, kept in the temporary folder for a look by eye.</summary>
public static class ScreenShots
{
    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), "plotvale-screens");

    public static void Save(HeadlessHost host, string name)
    {
        Directory.CreateDirectory(Folder);
        host.SavePng(Path.Combine(Folder, name));
    }
}
