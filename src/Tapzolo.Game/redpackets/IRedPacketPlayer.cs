namespace Tapzolo.Game.RedPackets;

/// <summary>What the red packets read from the player state and ask of it.</summary>
public interface IRedPacketPlayer
{
    int Stage_num { get; }

    /// <summary>Player level.</summary>
    int Lv { get; }

    /// <summary>Stages left until a withdrawal is possible.</summary>
    int NextLevel { get; }

    /// <summary>Cash balance, yuan.</summary>
    double Reward { get; }

    int Gloden { get; }

    /// <summary>Asks the backend to credit the level's reward, with (<paramref name="bIsSee"/>) or without the video bonus.</summary>
    void GetCostm(bool bIsSee);

    /// <summary>The floating packet was tapped: asks the backend for its amount, whose answer opens the packet's panel.</summary>
    void OpenCostomsRedMoneny(Action? refused);

    /// <summary>Claims the floating packet's amount; the backend accepts it after a verified video, or once on the tutorial's level.</summary>
    void GetCostomsRedMoneny(Action? refused);

    /// <summary>Claims the level-reward milestone <paramref name="id"/>; the backend accepts it after a verified video.</summary>
    void GetLevelTask(int id);
}
