/*
 * Names the outcomes of a location check, from refused to ready.
 */
namespace Plotvale.Scripts.Geolocalization;

public enum LocationState
{
    NOT_PERMITTED = 0,
    NOT_PERMITTED_DONT_ASK_AGAIN = 1,
    NOT_ENABLED = 2,
    ENABLED = 3,
}
