/*
 * Tallies a draw list by command kind in a single pass. CountingBackend and RenderPass both use it
 * for their per-frame figures.
 */
namespace Tapzolo.Engine.Rendering;

/// <summary>What one frame asked the backend to draw.</summary>
public readonly record struct RenderStats(int Commands, int Quads, int Solids, int TextRuns, int TextCharacters)
{
    public static RenderStats Of(DrawList list)
    {
        int quads = 0, solids = 0, texts = 0, characters = 0;
        // Reading Commands sorts the list first if it is out of order, so counting can carry that
        // cost.
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.Quad: quads++; break;
                case DrawKind.Solid: solids++; break;
                // AddText gives its commands a run, hence the null-forgiving access.
                case DrawKind.Text: texts++; characters += c.Text!.Text.Length; break;
            }
        }
        return new RenderStats(commands.Count, quads, solids, texts, characters);
    }
}
