using Tapzolo.Engine;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Board;

public sealed partial class CubeManger
{
    /// <summary>Seconds of idleness after a clear before the largest group flashes.</summary>
    public const float HintDelay = 2.5f;

    protected override void OnUpdate()
    {
        nTime += Engine.Time.deltaTime;
        if (nTime > HintDelay && bIsTips)
        {
            nTime = 0f;
            CubeRemoveTipsAni();
        }
    }

    /// <summary>Flashes the largest group on the board; among equals, the one reaching furthest left, then highest.</summary>
    public void CubeRemoveTipsAni()
    {
        CubeRemoveTipsDict = new();
        foreach (var cell in HintSearch.Choose(Grid))
        {
            if (ViewAt(cell) is not { } record) continue;
            CubeRemoveTipsDict[record] = record.gameObject;
        }
        foreach (var record in CubeRemoveTipsDict.Keys) record.PlayFaceDefault();
    }
}
