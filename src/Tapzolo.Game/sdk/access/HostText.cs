using System.Globalization;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// The text form a property value travels to the host in: integers in decimal, reals in their shortest
/// round-trip form, flags as True or False. The invariant culture keeps "0.5" from becoming "0,5" on a
/// machine set to another locale.
/// </summary>
public static class HostText
{
    /// <exception cref="ArgumentNullException">The value is missing.</exception>
    public static string Of(object? value) => value switch
    {
        null => throw new ArgumentNullException(nameof(value), "a property value is missing"),
        string text => text,
        bool flag => flag ? bool.TrueString : bool.FalseString,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
