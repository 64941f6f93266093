/*
 * Drives one value through delegates: Begin reads the getter once and fixes both endpoints, then
 * Render blends between them and passes the result to the setter. Begin has to run before Render,
 * or both endpoints are still default(T).
 */
namespace Tapzolo.Engine.Tweens;

/// <summary>Tweens a value reached through a getter and a setter, to an end value or by a change from the start.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    /// <summary>
    /// Built once per T; an unsupported T surfaces as a TypeInitializationException.
    /// </summary>
    private static readonly IValueMath<T> Math = ValueMath.For<T>();

    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endOrChange;
    private readonly bool _relative;
    private T _from;
    private T _to;

    public ValueTween(Func<T> getter, Action<T> setter, T endOrChange, float duration, bool relative = false,
        GameObject? targetObject = null, object? target = null)
        : base(duration, targetObject, target)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endOrChange = endOrChange;
        _relative = relative;
    }

    protected override void Begin()
    {
        _from = _getter();
        // From a start of 3, a value of 5 ends at 8 when relative, else at 5.
        _to = _relative ? Math.Add(_from, _endOrChange) : _endOrChange;
    }

    protected override void Render(int loop, double fraction) =>
        _setter(Math.Lerp(_from, _to, Easing.Evaluate(EaseValue, (float)fraction)));
}
