namespace Tapzolo.Engine.UI.RichText;

/// <summary>A piece of text in one style, line breaks included.</summary>
public readonly record struct TextSpan(string Text, SpanStyle Style);
