using Tapzolo.Game.Backend;

namespace Tapzolo.Game.Shell;

/// <summary>The floating red packet as the panel manager restarts it when its panel closes.</summary>
public interface IFloatingRedPacket : ICostomsRedMove
{
    /// <summary>Back to the start position, ready to float again.</summary>
    void InitPos();
}
