/*
 * Joins the two faces of a pooled card with the CardTurn that rotates them. SetUpCardType brings
 * the front round and lets each face switch on the blocks of its kind, Update advances a running
 * turn, and Deactivate clears the action listeners for the next use. Subclasses call SetUpCategory
 * to paint the faces.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Pooling;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>A pooled card of the older family: a front and a back configured by a card kind.</summary>
public abstract class CardControllerBase : Pooleable
{
    public float rotationSpeed = 0.1f;
    public CardFrontController? frontController;
    public CardBackController? backController;
    public CategoryAssetsProvider? categoryProvider;

    private CardTurn? _turn;
    private bool _initialized;

    public bool Initialized => _initialized;

    public bool FrontActive => Turn.FrontActive;

    /// <summary>
    /// Made on first use, when rotationSpeed is copied, so later changes to the field have no
    /// effect. The faces are read through lambdas and may be assigned afterwards.
    /// </summary>
    private CardTurn Turn => _turn ??= new CardTurn(Transform, () => frontController?.GameObject, () => backController?.GameObject) { RotationSpeed = rotationSpeed };

    protected override void Awake()
    {
        _initialized = true;
        CheckAndReposition();
    }

    protected override void Update() => Turn.Tick(Time.DeltaTime);

    public void InitCard()
    {
        _initialized = true;
        FaceFront();
        frontController?.SetUp();
        backController?.SetUp();
    }

    public void SetUpCardType(CardType kind)
    {
        if (!_initialized)
            InitCard();
        FaceFront();
        // SetFor resets the face itself, so a card that Awake has marked, and which skips
        // InitCard, still loses its old blocks.
        frontController?.SetFor(kind);
        backController?.SetFor(kind);
    }

    public void FaceFront() => Turn.FaceFront();

    public void RotateCard(float angleY) => Turn.Rotate(angleY);

    public override void Deactivate()
    {
        base.Deactivate();
        backController?.RemoveButtonsListeners();
    }

    /// <summary>The category's colour on the front and, when the tier has a picture, that picture on both faces.</summary>
    protected void SetUpCategory(CategoryType categoryType, int buildingTier, bool setIcon)
    {
        // Cards built from templates carry no provider of their own: the game's category art stands in.
        var assets = (categoryProvider ?? Plotvale.Scripts.Game.GameData.Instance?.categoryAssetsProvider)?.GetCategoryAssets(categoryType);
        if (assets is null || frontController is null)
            return;
        if (setIcon)
            frontController.PropertyCategory = assets.icon;
        frontController.BackgroundColor = assets.color;
        // The tier is a zero-based index. Outside the table, such as -1 from level 0, colour and
        // icon are already set but both pictures stay as they were.
        if (buildingTier < 0 || buildingTier >= assets.modelByTier.Length)
            return;
        frontController.PropertyImage = assets.modelByTier[buildingTier];
        if (backController is not null)
            backController.PropertyImage = assets.modelByTier[buildingTier];
    }

    private void CheckAndReposition()
    {
        if (frontController is null || backController is null)
            return;
        // The faces share one position, or the card would jump sideways when they swap.
        if (backController.Transform.LocalPosition != frontController.Transform.LocalPosition)
            backController.Transform.LocalPosition = frontController.Transform.LocalPosition;
    }
}
