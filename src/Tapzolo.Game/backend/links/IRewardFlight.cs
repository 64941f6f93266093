namespace Tapzolo.Game.Backend;

/// <summary>The shared reward flight: 0 the bonus banner with both flights, 1 the gold flight, 2 the red-bag flight.</summary>
public interface IRewardFlight
{
    void PlayAni(int nType, float nMoneny);

    /// <summary>True while a banner shows or an icon is still in the air; the HUD holds its counters until it lands.</summary>
    bool IsFlying { get; }
}
