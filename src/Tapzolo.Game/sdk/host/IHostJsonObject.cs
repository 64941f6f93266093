namespace Tapzolo.Game.Sdk.Host;

/// <summary>
/// The host's JSON object: the game fills one with <see cref="put"/> for a payout request or an analytics
/// report, and reads the host's answers from one with <see cref="getString"/> and <see cref="get"/>.
/// </summary>
public interface IHostJsonObject
{
    /// <summary>Sets a member; a later put of the same key replaces the value in place.</summary>
    void put(string key, object? value);

    /// <summary>The member's text form.</summary>
    /// <exception cref="KeyNotFoundException">The object has no such member.</exception>
    string getString(string key);

    /// <summary>The member as it was put, or null when there is none.</summary>
    object? get(string key);

    bool has(string key);

    /// <summary>The object as JSON text, members in the order they were first put.</summary>
    string toJson();
}
