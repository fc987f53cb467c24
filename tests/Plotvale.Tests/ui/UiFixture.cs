using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Tests.ui;

/// <summary>A headless host with the main scene's UI built as the game builds it.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(IEnumerable<WindowTemplate>? extraWindows = null, bool render = false)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Render = render });
        Root = UiRoot.Create(UiRoot.DefaultWindows().Concat(extraWindows ?? []));
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public UiRoot Root { get; }

    public UIManager UI => Root.UIManager;

    public WindowManager Windows => Root.WindowManager;

    /// <summary>Long enough for any show or hide tween to end.</summary>
    public void Settle() => Host.StepSeconds(1.0);

    /// <summary>The live windows of every kind, bottom to top within each kind.</summary>
    public List<WindowBase> Live() =>
        Windows.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<WindowBase>(true)!).ToList();

    public T Single<T>() where T : WindowBase => Assert.Single(Live().OfType<T>());

    public void Dispose() => Host.Dispose();
}
