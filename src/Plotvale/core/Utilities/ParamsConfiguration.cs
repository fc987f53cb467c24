using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Core.Utilities;

/// <summary>An older record of build values, kept as content; the live ones are in <see cref="Params"/>.</summary>
[Serializable]
public class ParamsConfiguration
{
    public string ConfigName = "Empty";

    public int Version = 32;

    public string BaseUrl = "https://" + BuildSettings.Current.ParamsConfigurationHost + "/api";
}
