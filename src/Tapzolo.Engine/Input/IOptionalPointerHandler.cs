namespace Tapzolo.Engine.Input;

/// <summary>
/// A pointer handler that is only sometimes one: while <see cref="HandlesPointer"/> is false events pass it by
/// and go on up the hierarchy (a progress bar inside a scroll list row lets the row click and the list scroll).
/// </summary>
internal interface IOptionalPointerHandler
{
    bool HandlesPointer { get; }
}
