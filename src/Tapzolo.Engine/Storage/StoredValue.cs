namespace Tapzolo.Engine.Storage;

/// <summary>A stored entry is either an integer or a text; setting one kind under a key replaces the other.</summary>
internal readonly record struct StoredValue(int Number, string? Text)
{
    public bool IsText => Text is not null;

    public static StoredValue Of(int number) => new(number, null);

    public static StoredValue Of(string text) => new(0, text);
}
