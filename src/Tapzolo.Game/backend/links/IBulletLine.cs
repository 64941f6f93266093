using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Backend;

/// <summary>A barrage line of the HUD that is fed the barrage templates and users.</summary>
public interface IBulletLine
{
    void Init(BulletRoot root);
}
