using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Controls;

/// <summary>A scene event carrying one float: the share of a hold reached so far.</summary>
public sealed class FloatEventSerialized : UiEvent<float>;
