using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>
/// The on-screen log: every message of the engine's log, and the lines handed to <see cref="Log(LogTag, string)"/>,
/// as coloured lines of a scrolling list. Messages come from any thread; they wait under a lock and become lines
/// on the main thread, in the order they were written.
/// </summary>
public sealed partial class LoggerView : SingletonMono<LoggerView>
{
    /// <summary>The oldest lines go once there are more, so a long session cannot fill the memory with its log.</summary>
    public const int MaxLines = 500;

    public ScrollList? scrollRect;
    public Label? txtItem;
    public Button? btnClear;

    private readonly object _gate = new();
    private readonly List<(string Text, Color Colour)> _pending = new();
    private readonly List<Label> _lines = new();
    private IDisposable? _subscription;

    public override void Init()
    {
        base.Init();
        Load();
        txtItem?.gameObject.SetActive(false);
        _subscription = Engine.Logging.Log.Subscribe(m => Add(m.StackTrace.Length > 0 ? m.Text + "\n" + m.StackTrace : m.Text, LevelColour(m.Level)));
        btnClear?.onClick.AddListener(Clear);
    }

    public override void UnInit()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    protected override void OnDestroyed()
    {
        UnInit();
        base.OnDestroyed();
    }

    /// <summary>Adds a line in the colour of the side it comes from; safe from any thread.</summary>
    public void Log(LogTag logTag, string message) => Add(message, TagColour(logTag));

    public static Color LevelColour(LogLevel level) => level switch
    {
        LogLevel.Error => Colours.Error,
        LogLevel.Warning => Colours.Warning,
        LogLevel.Info => Colours.Plain,
        _ => Color.black,
    };

    public static Color TagColour(LogTag tag) => tag switch
    {
        LogTag.Host => Colours.Plain,
        LogTag.Sdk => Colours.Sdk,
        LogTag.Track => Colours.Track,
        _ => Color.black,
    };

    /// <summary>The lines on screen, oldest first.</summary>
    public IReadOnlyList<Label> Lines => _lines;

    /// <summary>Messages written that are not lines yet.</summary>
    public int PendingCount
    {
        get { lock (_gate) return _pending.Count; }
    }

    /// <summary>Removes every line, and the messages still waiting to become lines.</summary>
    public void Clear()
    {
        lock (_gate) _pending.Clear();
        foreach (var line in _lines) GameObject.DestroyImmediate(line.gameObject);
        _lines.Clear();
    }

    private void Add(string text, Color colour)
    {
        lock (_gate) _pending.Add((text, colour));
    }

    protected override void OnUpdate()
    {
        (string Text, Color Colour)[] arrived;
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            arrived = _pending.ToArray();
            _pending.Clear();
        }
        var following = IsShowingTheEnd();
        foreach (var (text, colour) in arrived)
        {
            if (NewLine(text, colour) is { } line) _lines.Add(line);
        }
        while (_lines.Count > MaxLines)
        {
            GameObject.DestroyImmediate(_lines[0].gameObject);
            _lines.RemoveAt(0);
        }
        // a reader who scrolled back keeps their place; otherwise the newest line stays in view
        if (following && scrollRect != null)
        {
            scrollRect.content?.gameObject.GetComponent<VerticalStack>()?.Rebuild();
            scrollRect.verticalNormalizedPosition = 0f;
        }
    }

    /// <summary>The newest line is in view: the list is at its bottom, or everything fits.</summary>
    private bool IsShowingTheEnd()
    {
        if (scrollRect?.content is not { } content || scrollRect.gameObject.rectTransform is not { } view) return true;
        return content.size.Y <= view.size.Y + 1f || scrollRect.verticalNormalizedPosition <= 0.01f;
    }
}
