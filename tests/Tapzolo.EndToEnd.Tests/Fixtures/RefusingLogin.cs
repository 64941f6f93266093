using System.Reflection;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.EndToEnd.Tests.Fixtures;

/// <summary>
/// The desktop host's risk-control centre with its next tourist logins refused by a failure code (the way a
/// phone host refuses a device) or left unanswered (a login still pending); every other call goes through.
/// </summary>
public class RefusingLogin : DispatchProxy
{
    private IOziRiskControlSystemCenter _inner = null!;
    private int _refusals;
    private int _swallowed;
    private string _code = "";

    public int Calls { get; private set; }

    /// <summary>The next <paramref name="times"/> logins get no answer at all.</summary>
    public static RefusingLogin Swallow(int times)
    {
        var self = Install(0, "");
        self._swallowed = times;
        return self;
    }

    public static RefusingLogin Install(int times, string code)
    {
        var native = OziRNative.Instance;
        var inner = native.OziRiskControlSystemCenterInstance ?? native.OziRiskControlSystemCenter?.OziRiskControlSystemCenter
                    ?? throw new InvalidOperationException("no host installed");
        var proxy = Create<IOziRiskControlSystemCenter, RefusingLogin>();
        var self = (RefusingLogin)(object)proxy;
        (self._inner, self._refusals, self._code) = (inner, times, code);
        native.OziRiskControlSystemCenterInstance = proxy;
        return self;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod?.Name == nameof(IOziRiskControlSystemCenter.touristLogin))
        {
            Calls++;
            if (_swallowed > 0)
            {
                _swallowed--;
                return null;
            }
            if (_refusals > 0 && args?.OfType<ITouristLoginCallBack>().FirstOrDefault() is { } callback)
            {
                _refusals--;
                // a host answers on its own thread
                var code = _code;
                Task.Run(() => callback.onFail(new HostJsonObject(("status", code))));
                return null;
            }
        }
        return targetMethod!.Invoke(_inner, args);
    }
}
