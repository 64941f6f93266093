namespace Tapzolo.Engine.Animation;

/// <summary>What a clip does at its end.</summary>
public enum ClipWrap
{
    /// <summary>Stops on its last frame.</summary>
    Once,
    /// <summary>Starts over until stopped.</summary>
    Loop,
    /// <summary>Plays forward, then backward, until stopped.</summary>
    PingPong,
}
