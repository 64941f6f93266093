namespace Tapzolo.Game.Shell;

/// <summary>A panel that a tutorial tip opens and that then runs its own pointing finger.</summary>
public interface IGuidePointer
{
    void PlayAni();
}
