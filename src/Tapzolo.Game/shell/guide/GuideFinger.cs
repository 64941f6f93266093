using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Input;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The tutorial's pointing finger takes a tap only while the tutorial has an action for it; otherwise the tap
/// goes to whatever the finger is pointing at (the first level's finger lies over the cubes it asks you to tap).
/// </summary>
public sealed class GuideFinger : Component, IRaycastFilter
{
    public GuidePanel? panel;

    public bool IsRaycastLocationValid(Vector2 canvasPoint) => panel?.action != null;
}
