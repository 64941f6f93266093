namespace Tapzolo.Game.Shell.Contracts;

/// <summary>The tutorial step the player is on; the player state picks it before each level.</summary>
public enum GuideStage
{
    Norml = 0,
    Step1 = 1,
    Step2 = 2,
    Step3 = 3,
    Step4 = 4,
    Step5 = 5,
    Step6 = 6,
    Step7 = 7,
}

/// <summary>Whether a level is being played or its reward is being handed out.</summary>
public enum GatherStage
{
    Game = 0,
    RedPacket = 1,
}

/// <summary>The shape of the tutorial's hole.</summary>
public enum GuideType
{
    Rect = 0,
    Circle = 1,
}

/// <summary>Which way the pointing finger bobs next.</summary>
public enum TipStage
{
    go = 0,
    back = 1,
}
