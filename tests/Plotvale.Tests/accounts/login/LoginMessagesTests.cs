/*
 * Checks two pieces of login logic without a backend: how PanelLogin turns an error text into a
 * message key, and where StartPositions places points around a player.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Accounts.Login;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Accounts.Login;

public sealed class LoginMessagesTests
{
    /// <summary>
    /// "409 then 500" and "500 then 409" give the same key, so the order of the map decides, not
    /// the order in the text. An empty Register error takes the 400 key, and an undefined type such
    /// as 7 falls back to "Unknow Error".
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 401 Unauthorized", PanelLogin.ErrorEventType.Login, "logIn_txt_error_s_401")]
    [InlineData("Connection refused", PanelLogin.ErrorEventType.Login, "Unknow Error")]
    [InlineData("409 then 500", PanelLogin.ErrorEventType.Register, "logIn_txt_error_r_409")]
    [InlineData("500 then 409", PanelLogin.ErrorEventType.Register, "logIn_txt_error_r_409")]
    [InlineData("", PanelLogin.ErrorEventType.Register, "logIn_txt_error_r_400")]
    [InlineData("510", PanelLogin.ErrorEventType.Generic, "logIn_txt_error_g_510")]
    [InlineData("401", (PanelLogin.ErrorEventType)7, "Unknow Error")]
    public void An_error_text_picks_the_first_map_entry_it_contains(string error, PanelLogin.ErrorEventType type, string key)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        var panel = new GameObject("panel").AddComponent<PanelLogin>();
        Assert.Equal(key, panel.HandleErrorCode(error, type));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(4)]
    public void Each_start_position_lies_in_its_own_sector_close_to_the_player(int count)
    {
        var player = new PlayerPosition(40.4, -3.7);
        // The fixed seed gives the same points on each run.
        var positions = StartPositions.Around(player, count, new Random(7));
        Assert.Equal(count, positions.Length);
        var sector = 360.0 / count;
        for (var i = 0; i < count; i++)
        {
            var north = positions[i].Latitude!.Value - 40.4;
            var east = positions[i].Longitude!.Value + 3.7;
            var distance = Math.Sqrt(north * north + east * east);
            Assert.InRange(distance, 0.0008 - 1e-7, 0.001 + 1e-7);
            // The angle runs from north towards east and is brought into 0 to 360. With six points
            // a sector is 60 degrees wide, so point 0 must lie between 42 and 60, point 1 between
            // 102 and 120.
            var angle = (Math.Atan2(east, north) * 180 / Math.PI + 360) % 360;
            Assert.InRange(angle, (i + 0.7) * sector - 0.01, (i + 1) * sector + 0.01);
        }
    }

    [Fact]
    public void Without_a_longitude_every_start_longitude_stays_absent_and_no_count_gives_none()
    {
        Assert.All(StartPositions.Around(new PlayerPosition(40.4, null), 6), p => Assert.Null(p.Longitude));
        Assert.Empty(StartPositions.Around(new PlayerPosition(40.4, -3.7), 0));
    }
}
