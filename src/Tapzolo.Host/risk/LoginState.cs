namespace Tapzolo.Host;

/// <summary>What the host remembers of the latest login: whether the player is known to be an adult.</summary>
public sealed class LoginState
{
    private volatile bool _adult;
    private volatile bool _authenticated;

    public bool Adult => _adult;

    public bool Authenticated => _authenticated;

    public void Set(bool authenticated, bool adult)
    {
        _authenticated = authenticated;
        _adult = adult;
    }
}
