namespace Tapzolo.Engine.UI.Text;

/// <summary>A finished layout: its runs, the size of the whole block, and the base font size actually used (smaller after shrinking).</summary>
public sealed record LaidOutText(IReadOnlyList<LaidOutRun> Runs, float Width, float Height, float FontSize, int LineCount)
{
    public static readonly LaidOutText Empty = new([], 0f, 0f, 0f, 0);
}
