namespace Tapzolo.Engine.UI;

/// <summary>What a scroll list does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>Drags past the end stretch with resistance and spring back when let go.</summary>
    Elastic,
    /// <summary>The content never leaves its bounds.</summary>
    Clamped,
    /// <summary>No bounds at all.</summary>
    Unrestricted,
}
