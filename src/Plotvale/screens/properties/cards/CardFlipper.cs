/*
 * Lets a button on either face turn the card through a CardTurn, which Update advances each frame
 * and which swaps the containers at edge-on. A press during a turn is ignored.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The flip of the business cards: both faces' buttons turn the card half round.</summary>
public sealed class CardFlipper : Behaviour
{
    /// <summary>
    /// How long a turn lasts, in the units of Time.DeltaTime, so a larger value turns more slowly.
    /// </summary>
    public float rotationSpeed = 0.1f;
    public Button? flipCardButtonFront;
    public Button? flipCardButtonBack;
    public GameObject? frontContainer;
    public GameObject? backContainer;

    private CardTurn? _turn;

    private CardTurn Turn => _turn ??= new CardTurn(Transform, () => frontContainer, () => backContainer) { RotationSpeed = rotationSpeed };

    public bool IsFrontActive => Turn.FrontActive;

    protected override void Start()
    {
        flipCardButtonFront?.OnClick.AddListener(Flip);
        flipCardButtonBack?.OnClick.AddListener(Flip);
    }

    protected override void Update() => Turn.Tick(Time.DeltaTime);

    public void Flip() => Turn.Rotate(180f);

    /// <summary>
    /// Blocks only the buttons; a direct call to Flip still turns the card.
    /// </summary>
    public void EnableFlip(bool value)
    {
        if (flipCardButtonFront is not null)
            flipCardButtonFront.Interactable = value;
        if (flipCardButtonBack is not null)
            flipCardButtonBack.Interactable = value;
    }
}
