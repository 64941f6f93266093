/*
 * Turns styled spans into positioned runs in three stages. The spans are split into pieces, the
 * pieces are broken into lines through a line builder, and the finished lines are placed in the
 * rectangle by alignment. Shrinking repeats the line-breaking stage at smaller sizes, while
 * truncating drops whole lines from the result, so both happen before placement. Until placement a
 * run's X counts from the start of its own line and its Y is 0.
 */
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI.RichText;

namespace Tapzolo.Engine.UI.Text;

/// <summary>
/// Lays styled text out in a rectangle: breaks lines at spaces and between ideographs (a word of letters stays
/// whole unless it is wider than the line by itself), keeps closing punctuation off the start of a line, shrinks
/// or truncates as asked, and aligns. Pure: the same spans, settings and measurer give the same layout.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Shared by whoever reads the property; Layout itself works only with the measurer passed to
    /// it, so a change here does not touch layouts already made.
    /// </summary>
    private static ITextMeasurer _measurer = EstimatingTextMeasurer.Instance;

    /// <summary>The measurer labels lay out with: the font-free estimate until the window driver sets the one backed by the real font.</summary>
    public static ITextMeasurer Measurer
    {
        get => _measurer;
        set => _measurer = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Tolerance in pixels for sums of float widths and heights, so that text which exactly fills
    /// the rectangle is not wrapped, shrunk or cut because of rounding.
    /// </summary>
    private const float Slack = 0.01f;

    /// <summary>
    /// Returns the empty layout for no spans or a size of zero or less, which also keeps the later
    /// division by the font size valid. The size reported in the result is the shrunk one when
    /// shrinking took place.
    /// </summary>
    public static LaidOutText Layout(IReadOnlyList<TextSpan> spans, in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        if (spans.Count == 0 || settings.FontSize <= 0f) return LaidOutText.Empty;
        var pieces = TextPieces.Split(spans);
        var size = settings.FontSize;
        var lines = Lines(pieces, settings, size, measurer);
        if (settings.Overflow == TextOverflow.Shrink && !Fits(lines, settings))
        {
            (size, lines) = Shrink(pieces, settings, measurer);
        }
        if (settings.Overflow == TextOverflow.Truncate) Truncate(lines, settings);
        return Place(lines, settings, size, measurer);
    }

    /// <summary>The largest whole size between the minimum and the label's size at which the text fits; the minimum when none does.</summary>
    private static (float, List<Line>) Shrink(List<TextPiece> pieces, in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        // Never below 1, and not above the label's own size unless that size is itself under 1.
        var min = MathF.Max(1f, MathF.Min(settings.MinFontSize, settings.FontSize));
        int lo = (int)MathF.Ceiling(min), hi = (int)MathF.Floor(settings.FontSize);
        if (hi >= settings.FontSize) hi--; // the exact size was already tried
        var best = min;
        var bestLines = Lines(pieces, settings, min, measurer);
        // Binary search, which relies on smaller sizes fitting whenever a larger one does. With a
        // minimum of 10, a label size of 24 and 18 the largest that fits, it tries 16 (fits), 20
        // (no), 18 (fits) and 19 (no), then returns 18. Each try breaks the lines afresh, since
        // wrapping changes with size.
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var candidate = Lines(pieces, settings, mid, measurer);
            if (Fits(candidate, settings))
            {
                if (mid > best || !Fits(bestLines, settings)) { best = mid; bestLines = candidate; }
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return (best, bestLines);
    }

    private static bool Fits(List<Line> lines, in TextLayoutSettings settings)
    {
        if (BlockHeight(lines, settings) > settings.Height + Slack) return false;
        // Wrapped text is judged by height alone, because overlong words get split to the width.
        // The condition must match the one that turns wrapping on in Lines.
        if (settings.Wrap && settings.Width > 0f) return true;
        foreach (var line in lines)
            if (line.Width > settings.Width + Slack) return false;
        return true;
    }

    private static void Truncate(List<Line> lines, in TextLayoutSettings settings)
    {
        var bottom = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            bottom += lines[i].Height;
            if (i > 0 && bottom > settings.Height + Slack)
            {
                lines.RemoveRange(i, lines.Count - i);
                return;
            }
            bottom += lines[i].Height * (settings.LineSpacing - 1f);
        }
    }

    /// <summary>
    /// Line spacing scales the step from one line to the next, so the last line counts only its own
    /// height: two lines of 20 at spacing 1.5 make 50.
    /// </summary>
    private static float BlockHeight(List<Line> lines, in TextLayoutSettings settings)
    {
        var h = 0f;
        for (var i = 0; i < lines.Count; i++)
            h += i < lines.Count - 1 ? lines[i].Height * settings.LineSpacing : lines[i].Height;
        return h;
    }

    private static LaidOutText Place(List<Line> lines, in TextLayoutSettings settings, float size, ITextMeasurer measurer)
    {
        var blockHeight = BlockHeight(lines, settings);
        var blockWidth = 0f;
        foreach (var line in lines) blockWidth = MathF.Max(blockWidth, line.Width);

        var (hFactor, vFactor) = Factors(settings.Align);
        var top = (settings.Height - blockHeight) * vFactor;
        var runs = new List<LaidOutRun>();
        foreach (var line in lines)
        {
            var left = (settings.Width - line.Width) * hFactor;
            foreach (var run in line.Runs)
            {
                // runs of different sizes share the line's bottom, which keeps their baselines close
                var y = top + line.Height - measurer.LineHeight(run.Size);
                runs.Add(new LaidOutRun(run.Text, run.Size, run.Bold, run.Color, left + run.X, y, run.Width));
            }
            top += line.Height * settings.LineSpacing;
        }
        return new LaidOutText(runs, blockWidth, blockHeight, size, lines.Count);
    }

    /// <summary>
    /// Horizontal share first, then vertical.
    /// </summary>
    private static (float, float) Factors(TextAlign align) => align switch
    {
        TextAlign.TopLeft => (0f, 0f),
        TextAlign.Top => (0.5f, 0f),
        TextAlign.TopRight => (1f, 0f),
        TextAlign.Left => (0f, 0.5f),
        TextAlign.Center => (0.5f, 0.5f),
        TextAlign.Right => (1f, 0.5f),
        TextAlign.BottomLeft => (0f, 1f),
        TextAlign.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };

    // ---- line breaking ----------------------------------------------------------------------

    private sealed class Line
    {
        public readonly List<LaidOutRun> Runs = new();
        /// <summary>
        /// Reaches to the end of the last content, so trailing spaces are left out.
        /// </summary>
        public float Width;
        public float Height;
    }

    /// <summary>
    /// Collects runs into the current line and closes it on Break or End. The pen position advances
    /// over spaces too, whereas the line's width follows only content; the gap between them is what
    /// Finish trims.
    /// </summary>
    private sealed class LineBuilder
    {
        private readonly List<Line> _lines = new();
        private readonly ITextMeasurer _measurer;
        private readonly float _baseSize;
        private readonly bool _baseBold;
        private readonly float _scale;
        private Line _line = new();
        private float _x;
        private bool _hasContent;
        private bool _wrapped;

        public LineBuilder(ITextMeasurer measurer, float baseSize, bool baseBold, float scale)
        {
            _measurer = measurer;
            _baseSize = baseSize;
            _baseBold = baseBold;
            _scale = scale;
        }

        public float X => _x;
        public bool HasContent => _hasContent;
        /// <summary>
        /// True only after an automatic wrap, so spaces there are dropped while an indent on the
        /// first line or after a newline is kept.
        /// </summary>
        public bool AtWrappedLineStart => _wrapped && !_hasContent;

        public float Width(TextSpan part) => _measurer.Measure(part.Text, SizeOf(part.Style), _baseBold || part.Style.Bold).X;

        public float Width(List<TextSpan> parts)
        {
            var w = 0f;
            foreach (var p in parts) w += Width(p);
            return w;
        }

        public void Add(TextSpan part, float width, bool content)
        {
            var size = SizeOf(part.Style);
            var bold = _baseBold || part.Style.Bold;
            var runs = _line.Runs;
            // Joins text to the previous run when style and position agree, so a plain sentence
            // becomes one run rather than one per word. Its width is the sum of the separately
            // measured parts.
            if (runs.Count > 0 && runs[^1] is var last && last.Size == size && last.Bold == bold && last.Color == part.Style.Color
                && MathF.Abs(last.X + last.Width - _x) < Slack)
                runs[^1] = last with { Text = last.Text + part.Text, Width = last.Width + width };
            else
                runs.Add(new LaidOutRun(part.Text, size, bold, part.Style.Color, _x, 0f, width));
            _x += width;
            if (content)
            {
                _hasContent = true;
                _line.Width = _x;
            }
        }

        public void Break(bool wrapped)
        {
            Finish();
            _line = new Line();
            _x = 0f;
            _hasContent = false;
            _wrapped = wrapped;
        }

        /// <summary>
        /// Closes the line in progress even if it is empty, so there is at least one line, and a
        /// final newline leaves a blank one.
        /// </summary>
        public List<Line> End()
        {
            Finish();
            return _lines;
        }

        private void Finish()
        {
            // spaces at the end of a line take no room, so aligned lines stay flush
            var runs = _line.Runs;
            while (runs.Count > 0 && runs[^1].X >= _line.Width - Slack && string.IsNullOrWhiteSpace(runs[^1].Text))
                runs.RemoveAt(runs.Count - 1);
            // A space merged into the last word's run cannot be removed as a run, so its text is
            // trimmed and its width cut back: a word of 20 plus a space of 5 returns to 20.
            if (runs.Count > 0 && runs[^1].X + runs[^1].Width > _line.Width + Slack)
            {
                var last = runs[^1];
                runs[^1] = last with { Text = last.Text.TrimEnd(), Width = _line.Width - last.X };
            }
            var h = 0f;
            foreach (var r in runs) h = MathF.Max(h, _measurer.LineHeight(r.Size));
            // A line left without runs takes the base font's height, so blank lines still occupy
            // space.
            _line.Height = h > 0f ? h : _measurer.LineHeight(_baseSize * _scale);
            _lines.Add(_line);
        }

        /// <summary>
        /// Sizes set by markup shrink in proportion: with a base of 20 laid out at 10, a span of 30
        /// becomes 15.
        /// </summary>
        private float SizeOf(SpanStyle style) => (style.Size ?? _baseSize) * _scale;
    }

    private static List<Line> Lines(List<TextPiece> pieces, in TextLayoutSettings settings, float size, ITextMeasurer measurer)
    {
        var b = new LineBuilder(measurer, settings.FontSize, settings.Bold, size / settings.FontSize);
        var wrap = settings.Wrap && settings.Width > 0f;
        var max = settings.Width + Slack;
        foreach (var piece in pieces)
        {
            switch (piece.Kind)
            {
                case PieceKind.Newline:
                    b.Break(wrapped: false);
                    break;
                case PieceKind.Space:
                    if (b.AtWrappedLineStart) break;
                    foreach (var part in piece.Parts) b.Add(part, b.Width(part), content: false);
                    break;
                default:
                    var width = b.Width(piece.Parts);
                    // The order matters: the word first moves to a fresh line, which resets the
                    // pen, and is split only if it is still too wide. At pen 80 with a limit of
                    // 100, a word of 50 just moves down, while one of 150 moves down and is then
                    // split.
                    if (wrap && b.HasContent && b.X + width > max) b.Break(wrapped: true);
                    if (wrap && b.X + width > max) AddUnitByUnit(b, piece, max);
                    else foreach (var part in piece.Parts) b.Add(part, b.Width(part), content: true);
                    break;
            }
        }
        return b.End();
    }

    /// <summary>A word wider than a whole line is broken between characters, at least one per line.</summary>
    private static void AddUnitByUnit(LineBuilder b, TextPiece piece, float max)
    {
        foreach (var unit in piece.Units)
        {
            var w = b.Width(unit);
            // Requiring content before a break puts a character wider than the line on it anyway,
            // rather than producing empty lines.
            if (b.HasContent && b.X + w > max) b.Break(wrapped: true);
            b.Add(unit, w, content: true);
        }
    }
}
