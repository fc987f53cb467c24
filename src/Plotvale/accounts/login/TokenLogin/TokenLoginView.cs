using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Accounts.Login.Views;
using Plotvale.Scripts.Core.Startup.Views;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Login;

/// <summary>Builds the hidden developers' login over the login form.</summary>
public static class TokenLoginView
{
    private static readonly Vector2 WideButton = new(760f, 120f);
    private static readonly Vector2 HalfField = new(370f, 120f);

    public static LoginView Build(Transform parent)
    {
        var (root, card) = StartupLayout.FullScreenCard(parent, "DeveloperLogin", "tabler/settings", Palette.Muted, new Vector2(900f, 1300f));
        var view = root.AddComponent<LoginView>();
        LayoutKit.Stack(card.GameObject, padding: new RectOffset(0, 0, 85, 0));
        WindowLayout.LocalizedLabel(card, "Title", "dev_login_title", UiStyles.Title, Vector2.Zero, new Vector2(780f, 90f));
        LayoutKit.Gap(card, 80f);
        view.tokenInputField = LoginLayout.Field(card, "Token", "dev_login_token", Vector2.Zero, ContentType.Password);
        LayoutKit.Gap(card, 20f);
        WindowLayout.LocalizedButton(card, "TokenButton", "dev_login_token_btn", Vector2.Zero, WideButton).OnClick.AddListener(view.LoginWithToken);
        LayoutKit.Gap(card, 30f);
        WindowLayout.LocalizedButton(card, "GuestButton", "dev_login_guest_btn", Vector2.Zero, WideButton, primary: false).OnClick.AddListener(view.LoginAsGuest);
        LayoutKit.Gap(card, 30f);
        var place = LayoutKit.Line(card, "Coordinates", new Vector2(760f, 120f)).Transform;
        view.latitudeInputField = LoginLayout.Field(place, "Latitude", "dev_login_latitude", Vector2.Zero, ContentType.Standard, HalfField);
        view.longitudeInputField = LoginLayout.Field(place, "Longitude", "dev_login_longitude", Vector2.Zero, ContentType.Standard, HalfField);
        LayoutKit.Gap(card, 30f);
        WindowLayout.LocalizedButton(card, "CoordinatesButton", "dev_login_coordinates_btn", Vector2.Zero, WideButton, primary: false)
            .OnClick.AddListener(view.LoginAsGuestInCoordinates);
        LayoutKit.Gap(card, 20f);
        view.informationText = WindowLayout.Label(card, "Information", "", UiStyles.Caption, Vector2.Zero, new Vector2(780f, 140f));
        LayoutKit.Gap(card, 55f);
        LoginLayout.Link(card, "CloseButton", "btn_close", Vector2.Zero, new Vector2(400f, 70f)).OnClick.AddListener(() => root.SetActive(false));
        return view;
    }
}
