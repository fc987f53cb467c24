/*
 * Names the two sort directions; an unset value means ascending.
 */
namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public enum SortOrder
{
    ASC = 0,
    DESC = 1,
}
