/*
 * Builds the login panel and the developers' login on a fresh canvas, without rendering, and
 * measures the world corners of their parts. Each test switches on the part it needs, steps three
 * frames and only then reads positions. Rows picks the rows of a card, Span reduces each to its
 * vertical extent, and AssertStacked checks them against each other and the card. The host and the
 * English texts belong to the test instance and are released in Dispose.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Accounts.Login.Views;
using Plotvale.Scripts.Login;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Accounts.Login;

/// <summary>The login screens' rows stand one under another inside their cards, and a remark that shows moves none of them.</summary>
public sealed class LoginFormLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    private static (float Top, float Bottom) Span(Transform t)
    {
        // Corners 0 and 2 lie opposite each other, so their heights give both edges. Min and Max
        // order them: heights 300 and 260 become (260, 300).
        var c = ((RectTransform)t).GetWorldCorners();
        return (MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].Y, c[2].Y));
    }

    /// <summary>
    /// Forms without a remark give null; the caller then shows nothing, and the test only checks
    /// that further frames leave the rows in place.
    /// </summary>
    private static GameObject? Remark(PanelLogin panel, string form) => form switch
    {
        "Login" => panel.loginNotice,
        "Register" => panel.passwordsDontMatch,
        "RecoverPass" => panel.recoverNotice,
        _ => null,
    };

    // In screen order, whichever way the canvas counts its heights.
    private static void AssertStacked(Transform card, IReadOnlyList<(float Top, float Bottom)> rows)
    {
        var (cardTop, cardBottom) = Span(card);
        var spans = rows.OrderBy(s => s.Top).ToList();
        // Only the first top and the last bottom are held against the card; the loop then keeps
        // the other rows between them.
        Assert.InRange(spans[0].Top, cardTop, cardBottom);
        Assert.InRange(spans[^1].Bottom, cardTop, cardBottom);
        // Neighbours may touch, with 0.01 allowed for rounding: a bottom of 40.005 above a top of
        // 40 passes, 40.02 fails.
        for (var i = 1; i < spans.Count; i++)
            Assert.True(spans[i - 1].Bottom <= spans[i].Top + 0.01f, $"row {i - 1} runs into row {i}: {spans[i - 1]} / {spans[i]}");
    }

    /// <summary>
    /// Keeps the order of the card's children, which the check of the last row's name relies on.
    /// </summary>
    private static List<Transform> Rows(Transform card) =>
        card.Children.Where(r => r.GameObject.ActiveSelf && r.GameObject.Name is not ("Gap" or "HeaderIcon")).ToList();

    [Theory]
    [InlineData("Login", "GuestButton", "Links")]
    [InlineData("Register", "RegisterButton", "BackButton")]
    [InlineData("RecoverPass", "SendButton", "BackButton")]
    [InlineData("Error", "Message", "OkButton")]
    [InlineData("PermissionsPanel", "Message", "Buttons")]
    [InlineData("LocationPanel", "Message", "Buttons")]
    [InlineData("UpgradePanel", "Message", "Buttons")]
    public void The_rows_never_overlap_and_stay_inside_the_card_when_the_remark_shows(string form, string middle, string last)
    {
        var panel = LoginPanelView.Build(Canvas.Create().Transform);
        var root = panel.Transform.Find(form)!.GameObject;
        root.SetActive(true);
        _host.StepFrames(3);
        var card = root.Transform.Find("Card")!;
        // The list is taken before the remark shows and measured again afterwards, so both
        // measurements cover the same rows.
        var rows = Rows(card);
        var before = rows.Select(r => Span(r)).ToList();

        Remark(panel, form)?.SetActive(true);
        _host.StepFrames(3);

        // Compared without any tolerance, so the smallest shift of a row fails.
        Assert.Equal(before, rows.Select(r => Span(r)).ToList());
        Assert.Contains(rows, r => r.GameObject.Name == middle);
        Assert.Equal(last, rows[^1].GameObject.Name);
        AssertStacked(card, before);
    }

    [Fact]
    public void Settings_and_exit_take_the_place_of_accept_side_by_side_once_the_location_is_refused_for_good()
    {
        var panel = LoginPanelView.Build(Canvas.Create().Transform);
        panel.locationPanel!.SetActive(true);
        panel.locationAcceptButton!.GameObject.SetActive(false);
        _host.StepFrames(3);
        var card = (RectTransform)panel.locationPanel.Transform.Find("Card")!;
        var settings = panel.locationSettingsButton!.Transform.GetWorldCorners();
        var exit = panel.locationExitButton!.Transform.GetWorldCorners();
        var face = card.GetWorldCorners();

        // Corner 0 is used as the left edge and corner 2 as the right one, so Settings must end
        // before Exit begins.
        Assert.True(settings[2].X <= exit[0].X, "Settings runs into Exit");
        Assert.True(settings[0].X >= face[0].X && exit[2].X <= face[2].X, "the buttons leave the card");
        Assert.Equal(settings[0].Y, exit[0].Y, 0.01f);
    }

    [Fact]
    public void The_developers_login_stacks_its_rows_with_the_coordinates_side_by_side()
    {
        var view = TokenLoginView.Build(Canvas.Create().Transform);
        view.GameObject.SetActive(true);
        _host.StepFrames(3);
        var card = view.Transform.Find("Card")!;

        AssertStacked(card, Rows(card).Select(r => Span(r)).ToList());
        var latitude = view.latitudeInputField!.Transform.GetWorldCorners();
        var longitude = view.longitudeInputField!.Transform.GetWorldCorners();
        Assert.True(latitude[2].X <= longitude[0].X, "the coordinate fields overlap");
        Assert.Equal(LoginLayout.FieldSize.Y, MathF.Abs(latitude[2].Y - latitude[0].Y), 0.01f);
    }
}
