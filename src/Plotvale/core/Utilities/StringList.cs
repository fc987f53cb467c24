/*
 * Gives DataList<string> a short non-generic name and adds no members of its own.
 */
namespace Plotvale.Scripts.Core.Utilities;

public class StringList : DataList<string>;
