/*
 * Gives derived test classes a fresh `GameData` in a non-rendering host, plus a sample player to
 * initialise it with. The constructor leaves `GameData` uninitialised, so a test can arrange
 * fields, files or listeners before it calls `Init`.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Core.Game;

/// <summary>A headless world with one game data in it, its data folder a fresh temporary one.</summary>
public abstract class GameDataFixture : IDisposable
{
    protected GameDataFixture()
    {
        // The host comes first, because the game object is created in its world.
        Host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        Data = new GameObject("GameData").AddComponent<GameData>();
    }

    protected HeadlessHost Host { get; }

    protected GameData Data { get; }

    protected static GameUser Player(string id = "p1") => new()
    {
        _id = id,
        nickName = "Nadia",
        email = "nadia@example.test",
        fbId = "fb-9",
        FirebaseID = "fed-4",
        lang = "es_ES",
        game = "zqv",
        level = 12,
        experience = 340,
        softCurrency = 1500,
        hardCurrency = 40,
        hourlyIncome = 20,
        chainsHourlyIncome = 5,
        totalValue = 90000,
        vaultLevel = 3,
        vaultPercentage = 15,
        propertiesCount = 7,
        branchesCount = 2,
        referralUser = "r-1",
        ratedUs = false,
        credits = [new Credit { property = "prop-a" }],
    };

    public virtual void Dispose()
    {
        // The host is disposed before its folder is deleted, so that its own files are released; a
        // file still in use must not fail the test.
        Host.Dispose();
        try { Directory.Delete(Host.DataPath, recursive: true); } catch (IOException) { /* still held open */ }
    }
}
