namespace Tapzolo.Engine.Tweens;

/// <summary>
/// Tweens, intervals and callbacks placed on one timeline. A sequence is itself a tween: it can be delayed, looped,
/// paused, killed and nested in another sequence. Its timeline is fixed once it starts playing; build it in the frame
/// it is created. A tween placed in a sequence is driven by it and must not be controlled on its own.
/// Sequences ease linearly unless told otherwise, so their items keep their own timing.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private double _length;
    private double _lastAddedAt;
    private int _loop;
    private double _local;

    /// <summary>Where a pass begins: before time 0, so that items at time 0 are reached.</summary>
    private const double PassStart = -1d;

    private Sequence() : base(0f, null, null) => EaseValue = Ease.Linear;

    public static Sequence Create() => new();

    /// <summary>Number of tweens and callbacks on the timeline.</summary>
    public int ItemCount => _items.Count;

    internal IEnumerable<Tween> Children
    {
        get
        {
            foreach (var item in _items)
                if (item.Tween != null) yield return item.Tween;
        }
    }

    /// <summary>Places a tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(_length, tween);

    /// <summary>Places a tween at the same start as the item added last, so both play together.</summary>
    public Sequence Join(Tween tween) => Place(_lastAddedAt, tween);

    /// <summary>Places a tween at <paramref name="at"/> seconds from the start of the timeline.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (!(at >= 0f)) throw new ArgumentOutOfRangeException(nameof(at), at, "a time on the timeline must be zero or more");
        return Place(at, tween);
    }

    /// <summary>Adds an empty stretch at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        RequireEditable();
        RequireNonNegative(seconds);
        _length += seconds;
        RefreshDuration();
        return this;
    }

    /// <summary>Adds an empty stretch before everything already on the timeline.</summary>
    public Sequence PrependInterval(float seconds)
    {
        RequireEditable();
        RequireNonNegative(seconds);
        for (var i = 0; i < _items.Count; i++) _items[i] = _items[i] with { Start = _items[i].Start + seconds };
        _length += seconds;
        _lastAddedAt += seconds;
        RefreshDuration();
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(_length, callback);

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches <paramref name="at"/> seconds.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        if (!(at >= 0f)) throw new ArgumentOutOfRangeException(nameof(at), at, "a time on the timeline must be zero or more");
        return PlaceCallback(at, callback);
    }

    private Sequence PlaceCallback(double at, Action callback)
    {
        RequireEditable();
        ArgumentNullException.ThrowIfNull(callback);
        AddSorted(new Item(at, null, callback));
        _lastAddedAt = at;
        _length = Math.Max(_length, at);
        RefreshDuration();
        return this;
    }

    private Sequence Place(double at, Tween tween)
    {
        RequireEditable();
        ArgumentNullException.ThrowIfNull(tween);
        if (!tween.IsActive) throw new InvalidOperationException("a killed or completed tween cannot join a sequence");
        if (tween.Parent != null) throw new InvalidOperationException("the tween already plays in a sequence");
        if (tween.HasStarted) throw new InvalidOperationException("the tween has already started playing; add tweens to a sequence in the frame they are made");
        if (tween.IsInfinite) throw new InvalidOperationException("a tween that loops forever cannot play inside a sequence");
        for (Tween? s = this; s != null; s = s.Parent)
            if (ReferenceEquals(s, tween)) throw new InvalidOperationException("a sequence cannot contain itself");

        tween.Parent = this;
        AddSorted(new Item(at, tween, null));
        _lastAddedAt = at;
        _length = Math.Max(_length, at + tween.Span);
        RefreshDuration();
        return this;
    }

    private void AddSorted(Item item)
    {
        // items stay in start order, those with equal starts in the order they were added
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start) index--;
        _items.Insert(index, item);
    }

    private void RefreshDuration() => DurationValue = (float)_length;

    private void RequireEditable()
    {
        if (HasStarted) throw new InvalidOperationException("a sequence cannot change once it has started playing");
        if (!IsActive) throw new InvalidOperationException("the sequence has been killed");
    }

    private static void RequireNonNegative(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "an interval must be zero or more seconds");
    }

    // ---- playing --------------------------------------------------------------------------

    protected override void Begin()
    {
        _loop = 0;
        _local = PassStart;
    }

    protected override void Render(int loop, double fraction)
    {
        var eased = EaseValue == Ease.Linear ? fraction : Easing.Evaluate(EaseValue, (float)fraction);
        var target = _length * eased;

        if (loop < _loop)
        {
            // an enclosing sequence rewinds this one: back to the very start, then forward again
            if (_local > 0d) Scrub(_local, 0d);
            _loop = 0;
            _local = PassStart;
        }
        while (_loop < loop && IsActive)
        {
            var reversed = LoopTypeValue == LoopType.Yoyo && (_loop & 1) == 1;
            Scrub(_local, reversed ? 0d : _length);
            _loop++;
            if (LoopTypeValue == LoopType.Restart)
            {
                Scrub(_length, 0d);
                _local = PassStart;
            }
            else
            {
                _local = reversed ? PassStart : _length;
            }
        }
        if (!IsActive) return;
        Scrub(_local, target);
        _local = target;
    }

    /// <summary>
    /// Moves the playhead from <paramref name="from"/> to <paramref name="to"/>. Forward, items are visited in start order
    /// and callbacks fire when passed; backward (a yoyo's return, a restart's rewind), tweens are visited last to first
    /// and put back, and callbacks stay silent.
    /// </summary>
    private void Scrub(double from, double to)
    {
        if (to >= from)
        {
            for (var i = 0; i < _items.Count && IsActive; i++)
            {
                var item = _items[i];
                if (item.Start > to + TimeEpsilon) break;
                if (item.Callback != null)
                {
                    if (item.Start > from + TimeEpsilon) Fire(item.Callback);
                    continue;
                }
                var tween = item.Tween!;
                if (item.Start + tween.Span <= from + TimeEpsilon && tween.HasStarted) continue;
                Drive(tween, to - item.Start);
            }
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0 && IsActive; i--)
            {
                var item = _items[i];
                if (item.Tween is not { HasStarted: true } tween) continue;
                if (item.Start > from + TimeEpsilon) continue;
                if (item.Start + tween.Span < to - TimeEpsilon) continue;
                Drive(tween, to - item.Start);
            }
        }
    }

    private static void Drive(Tween tween, double time)
    {
        if (!tween.IsActive) return;
        if (tween.LinkBroken) { tween.MarkDead(); return; }
        tween.GotoTime(time);
    }

    protected override void OnKilled()
    {
        foreach (var item in _items) item.Tween?.MarkDead();
    }

    private readonly record struct Item(double Start, Tween? Tween, Action? Callback);
}
