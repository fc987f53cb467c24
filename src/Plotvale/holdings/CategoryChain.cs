/*
 * Pairs an id with a count, starting from an empty id and 0.
 */
namespace Plotvale.Scripts.Models;

[Serializable]
public class CategoryChain
{
    public string _id = "";
    public int count;
}
