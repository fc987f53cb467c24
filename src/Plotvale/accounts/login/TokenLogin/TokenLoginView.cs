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
    public static LoginView Build(Transform parent)
    {
        var (root, card) = StartupLayout.FullScreenCard(parent, "DeveloperLogin", "tabler/settings", Palette.Muted, new Vector2(900f, 1300f));
        var view = root.AddComponent<LoginView>();
        WindowLayout.LocalizedLabel(card, "Title", "dev_login_title", UiStyles.Title, new Vector2(0f, 520f), new Vector2(780f, 90f));
        view.tokenInputField = LoginLayout.Field(card, "Token", "dev_login_token", new Vector2(0f, 380f), ContentType.Password);
        WindowLayout.LocalizedButton(card, "TokenButton", "dev_login_token_btn", new Vector2(0f, 240f), new Vector2(760f, 120f)).OnClick.AddListener(view.LoginWithToken);
        WindowLayout.LocalizedButton(card, "GuestButton", "dev_login_guest_btn", new Vector2(0f, 90f), new Vector2(760f, 120f), primary: false).OnClick.AddListener(view.LoginAsGuest);
        view.latitudeInputField = LoginLayout.Field(card, "Latitude", "dev_login_latitude", new Vector2(-195f, -60f), ContentType.Standard);
        view.latitudeInputField.Transform.SizeDelta = new Vector2(370f, 120f);
        view.longitudeInputField = LoginLayout.Field(card, "Longitude", "dev_login_longitude", new Vector2(195f, -60f), ContentType.Standard);
        view.longitudeInputField.Transform.SizeDelta = new Vector2(370f, 120f);
        WindowLayout.LocalizedButton(card, "CoordinatesButton", "dev_login_coordinates_btn", new Vector2(0f, -210f), new Vector2(760f, 120f), primary: false)
            .OnClick.AddListener(view.LoginAsGuestInCoordinates);
        view.informationText = WindowLayout.Label(card, "Information", "", UiStyles.Caption, new Vector2(0f, -360f), new Vector2(780f, 140f));
        LoginLayout.Link(card, "CloseButton", "btn_close", new Vector2(0f, -520f), new Vector2(400f, 70f)).OnClick.AddListener(() => root.SetActive(false));
        return view;
    }
}
