namespace Tapzolo.Engine.Input;

/// <summary>One key going down (a held key's repeats come as further presses), with whether Shift was held.</summary>
public readonly record struct KeyPress(Key Key, bool Shift = false);
