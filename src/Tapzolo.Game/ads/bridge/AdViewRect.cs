namespace Tapzolo.Game.Ads;

/// <summary>Where a feed ad is drawn, in screen pixels; all zero until set.</summary>
public sealed class AdViewRect
{
    public int x;
    public int y;
    public int width;
    public int height;

    public AdViewRect() { }

    public AdViewRect(int x, int y, int width, int height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }
}
