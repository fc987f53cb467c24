/*
 * Gives each localization test a clean start and undoes its changes, because the manager, the font
 * loader, the default text language and the log event are static and outlive a test. The
 * constructor creates a host, clears that state and begins collecting log entries; Dispose
 * unsubscribes, clears the state again and disposes the host last.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Tests.Core.Localization;

/// <summary>A fresh world and a fresh manager per test, with the log captured.</summary>
public abstract class LocalizationTestBase : IDisposable
{
    /// <summary>
    /// Read before the constructor body and put back in Dispose, since tests change the culture of
    /// the running thread.
    /// </summary>
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    protected LocalizationTestBase()
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        Log.MessageLogged += Logged.Add;
    }

    protected HeadlessHost Host { get; }

    protected List<LogEntry> Logged { get; } = [];

    /// <summary>
    /// Looks up the instance at each use, so it follows a Reset made in the middle of a test.
    /// </summary>
    protected static LocalizationManager Manager => LocalizationManager.Instance;

    /// <summary>
    /// A lazy filter over Logged, so each use also sees entries added since the last one.
    /// </summary>
    protected IEnumerable<string> Errors => Logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>Writes a refreshed key file, as a download would.</summary>
    protected static void WriteRefreshed(string fileName, string json)
    {
        var path = LocalizationManager.RefreshedFilePath(fileName);
        // Creates the folder when it is absent and does nothing when it exists.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    public virtual void Dispose()
    {
        // Delegates to the same method on the same list compare equal, so this removes the handler
        // added in the constructor.
        Log.MessageLogged -= Logged.Add;
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        CultureInfo.CurrentUICulture = _uiCulture;
        Host.Dispose();
    }
}
