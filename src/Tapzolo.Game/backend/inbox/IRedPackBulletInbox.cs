using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Backend;

/// <summary>How the barrage line inside the level-end red packet panel receives its templates.</summary>
public interface IRedPackBulletInbox
{
    void Init(BulletRoot root);
}
