using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Styles;

namespace Plotvale.Scripts.Headquarters.Panel;

/// <summary>
/// The look that tells the player's own headquarters from another player's at a glance: the panel's two-colour
/// gradient, the business card, the avatar's frame and the buttons; what only the owner can use shows only to them.
/// </summary>
public sealed class HeadQuarterUsersAssetSetter : Behaviour
{
    public Gradient? backgroundGradient;
    public Image? businessCard, iconFrame;
    public Image[] buttons = [];
    public GameObject? chainBonus;
    public GameObject[] userExclusiveObjects = [];

    public Color Vertex1ColorForLocalUser = new(1f, 0.97f, 0.9f);
    public Color Vertex2ColorForLocalUser = new(1f, 0.86f, 0.62f);
    public Color Vertex1ColorForOtherUser = new(0.92f, 0.95f, 1f);
    public Color Vertex2ColorForOtherUser = new(0.7f, 0.8f, 0.98f);
    public Color businessCardColorForLocalUser = new(1f, 0.95f, 0.85f);
    public Color businessCardColorForOtherUser = new(0.86f, 0.91f, 1f);
    public Color iconFramePictureColorForLocalUser = Palette.Secondary;
    public Color iconFramePictureColorForOtherUser = Palette.Primary;

    public void SetAssets(bool isLocalUser)
    {
        if (backgroundGradient is not null)
        {
            backgroundGradient.Top = isLocalUser ? Vertex1ColorForLocalUser : Vertex1ColorForOtherUser;
            backgroundGradient.Bottom = isLocalUser ? Vertex2ColorForLocalUser : Vertex2ColorForOtherUser;
        }
        if (businessCard is not null)
            businessCard.Color = isLocalUser ? businessCardColorForLocalUser : businessCardColorForOtherUser;
        // The own frame takes the card's colour, so the avatar sits on the card rather than apart from it.
        if (iconFrame is not null)
            iconFrame.Color = isLocalUser ? businessCardColorForLocalUser : iconFramePictureColorForOtherUser;
        foreach (var button in buttons)
            button.Color = isLocalUser ? iconFramePictureColorForLocalUser : iconFramePictureColorForOtherUser;
        chainBonus?.SetActive(isLocalUser);
        foreach (var exclusive in userExclusiveObjects)
            exclusive.SetActive(isLocalUser);
    }
}
