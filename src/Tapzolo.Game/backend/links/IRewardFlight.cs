namespace Tapzolo.Game.Backend;

/// <summary>The shared reward flight: 0 the bonus banner with both flights, 1 the gold flight, 2 the red-bag flight.</summary>
public interface IRewardFlight
{
    void PlayAni(int nType, float nMoneny);
}
