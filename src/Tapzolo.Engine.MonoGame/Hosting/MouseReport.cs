namespace Tapzolo.Engine.MonoGame.Hosting;

internal enum MouseReportKind { Move, Down, Up, Wheel }

/// <summary>One thing the mouse did, in window pixels; wheel reports carry notches (positive away from the user).</summary>
internal readonly record struct MouseReport(MouseReportKind Kind, float X, float Y, float Notches = 0f);
