using System.Numerics;

namespace Tapzolo.Engine.Input;

/// <summary>
/// What the pointer landed on: the object, the widget or collider that caught it, and the point in that object's
/// world space (interface space for widgets, world units for colliders).
/// </summary>
public readonly record struct PointerHit(GameObject gameObject, Component target, Vector2 worldPosition, bool isInterface);
