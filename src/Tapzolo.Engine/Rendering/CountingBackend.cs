namespace Tapzolo.Engine.Rendering;

/// <summary>A backend that draws nothing and counts what it was given: for benchmarks and tests without a window.</summary>
public sealed class CountingBackend : IRenderBackend
{
    public CountingBackend(ITextMeasurer? measurer = null) => Measurer = measurer ?? EstimatingTextMeasurer.Instance;

    public ITextMeasurer Measurer { get; }

    public RenderStats Last { get; private set; }

    public int Frames { get; private set; }

    public long TotalCommands { get; private set; }

    public void Render(DrawList list)
    {
        Last = RenderStats.Of(list);
        Frames++;
        TotalCommands += Last.Commands;
    }
}
