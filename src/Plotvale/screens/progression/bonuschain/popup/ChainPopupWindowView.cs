/*
 * Fills the bonus chain popup with a category's name, its icon and up to eight property cards in
 * two containers. BuildView makes the cards through the card factory, keeps them in Cards and
 * passes their clicks on through clickedCard.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.ChainPopupCards;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Windows.ChainPopup;

public sealed class ChainPopupWindowView : Behaviour, IChainPopupWindowView
{
    public Transform? bonusCards1;
    public Transform? bonusCards2;
    public Text? categoryTitle;
    public ChainPropertyCardFactory cardFactory = new();
    public Image? categoryImage;
    public Backend.Api.ApiAsync.ServiceLocators.ServiceLocator? services;

    public event EventHandler<Property>? clickedCard;

    public List<ChainPropertyCard> Cards { get; } = [];

    public void BuildView(CategoryModel category, List<Property> properties, Sprite? categoryIcon)
    {
        if (categoryImage is not null)
            categoryImage.Sprite = categoryIcon;
        if (categoryTitle is not null)
            categoryTitle.Value = category.NameOffChain;
        ChainPropertyCard.ResetNumbering();
        // The handler reads clickedCard at click time, so a subscriber added after BuildView is
        // still reached.
        EventHandler<Property> raise = (s, p) => clickedCard?.Invoke(s, p);
        if (bonusCards1 is not null)
            Cards.AddRange(cardFactory.CreateChainPropertyCards(bonusCards1, properties.Take(4).ToList(), raise, services));
        // Six properties give four cards above and two here; a ninth would get no card.
        if (bonusCards2 is not null)
            Cards.AddRange(cardFactory.CreateChainPropertyCards(bonusCards2, properties.Skip(4).Take(4).ToList(), raise, services));
    }
}
