/*
 * Memberless marker that the hard and soft currency interfaces both extend.
 */
namespace Plotvale.Scripts.Headquarters.Older;

public interface ICurrency;
