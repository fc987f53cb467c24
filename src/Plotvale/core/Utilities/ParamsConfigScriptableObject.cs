/*
 * Holds one ParamsConfiguration, built with its field defaults when the holder is constructed.
 */
namespace Plotvale.Scripts.Core.Utilities;

public class ParamsConfigScriptableObject
{
    public ParamsConfiguration paramsConfiguration = new();
}
