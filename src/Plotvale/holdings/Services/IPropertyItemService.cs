namespace Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;

/// <summary>Members arrive with the holdings work; until then it is only registered and handed on.</summary>
public interface IPropertyItemService
{
}
