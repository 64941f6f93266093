namespace Tapzolo.Engine.Animation;

/// <summary>One animated property of the animator's object, or of a descendant found by a slash-separated path.</summary>
public sealed record ClipTrack(string Path, ClipProperty Property, KeyCurve Curve);
