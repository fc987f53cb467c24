namespace Plotvale.Scripts.Backend;

/// <summary>Which kind of game information an answer has just changed.</summary>
public enum InformationType
{
    NONE = 0,
    ALL = 1,
    PROPERTY = 2,
    USER = 3,
    BRANCH = 4,
    CLAIM = 5,
    WORKERS = 6,
    MISSION = 7,
}
