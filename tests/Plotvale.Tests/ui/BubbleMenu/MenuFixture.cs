/*
 * Builds everything a menu test needs and takes it down again. The constructor works in a fixed
 * order: UI root, optional extra scene objects, texts, player data, then the menu, which is
 * created last and left to settle. Tests then tap buttons by name and look up their components
 * through the menu's transform.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.BubbleMenu;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Unlockables;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ui.BubbleMenu;

/// <summary>The main UI with the game's bubble menu, a player of a chosen level and the English texts.</summary>
public sealed class MenuFixture : IDisposable
{
    private readonly EnglishTexts _texts;

    /// <summary>
    /// The scene callback runs after the UI exists but before the texts, GameData and menu, so what
    /// it creates is already there when they start.
    /// </summary>
    public MenuFixture(int level = 20, Action? scene = null)
    {
        Ui = new UiFixture();
        scene?.Invoke();
        _texts = new EnglishTexts();
        var data = new GameObject("GameData").AddComponent<GameData>();
        data.unlockableFeaturesProvider = GameFeatures.CreateProvider();
        data.Init(new GameUser { _id = "player-1", level = level });
        Menu = BubbleMenuLayout.Create(Ui.Root.Canvas.Transform, Ui.Root);
        // The first close at start flies every button home; taps wait for it.
        Ui.Settle();
        // Hooked up last, so Logged holds only what is logged after the setup.
        Log.MessageLogged += Logged.Add;
    }

    public UiFixture Ui { get; }

    public UIBubbleMenuManager Menu { get; }

    public List<LogEntry> Logged { get; } = [];

    public HomeBubbleButtonView Home => Button<HomeBubbleButtonView>("Home");

    /// <summary>
    /// Looks among the menu's objects by name at each call; a wrong name or component type shows up
    /// as a null reference in the test.
    /// </summary>
    public T Button<T>(string name) where T : Component =>
        Menu.Transform.Find(name)!.GameObject.GetComponent<T>()!;

    public void Tap(string name) => Tap(Menu.Transform.Find(name)!);

    public void Tap(Transform button) => Ui.Host.Click(new Vector2(button.Position.X, button.Position.Y));

    /// <summary>
    /// Use this when the next step depends on the buttons having arrived; Tap alone returns while
    /// they may still be moving.
    /// </summary>
    public void TapAndSettle(string name)
    {
        Tap(name);
        Ui.Settle();
    }

    public void Dispose()
    {
        Log.MessageLogged -= Logged.Add;
        // The player is static state and would otherwise carry over into the next test.
        GameData.LocalUser = null;
        Ui.Dispose();
        _texts.Dispose();
    }
}
