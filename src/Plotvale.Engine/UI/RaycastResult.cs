namespace Plotvale.Engine.UI;

/// <summary>A UI element under a point; lists of them are topmost first.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, bool Interactable);
