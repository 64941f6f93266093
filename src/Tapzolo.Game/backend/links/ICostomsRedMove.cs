namespace Tapzolo.Game.Backend;

/// <summary>The floating red packet on the board, armed by the player state when no tutorial step runs.</summary>
public interface ICostomsRedMove
{
    /// <summary>Set to let the packet make its first appearance.</summary>
    bool bFirstMove { get; set; }
}
