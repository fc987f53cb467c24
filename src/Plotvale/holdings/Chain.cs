/*
 * Joins a name to its per-category counts; the array is null until filled, so check it before
 * looping.
 */
namespace Plotvale.Scripts.Models;

[Serializable]
public class Chain
{
    public CategoryChain[]? categories;
    public string name = "";
}
