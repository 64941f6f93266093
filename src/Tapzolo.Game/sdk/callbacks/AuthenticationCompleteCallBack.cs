/*
 * Passes each authentication outcome to its optional action on the main thread, and on success
 * updates the cached user first.
 */
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

/// <summary>Receives real-name authentication; a success records on the main thread whether the user is an adult.</summary>
public sealed class AuthenticationCompleteCallBack : IAuthenticationCompleteCallBack
{
    public readonly Action<int>? success;
    public readonly Action? fail;
    public readonly Action? cancel;
    public readonly Action? close;

    public AuthenticationCompleteCallBack(Action<int>? success, Action? fail, Action? cancel, Action? close)
    {
        this.success = success;
        this.fail = fail;
        this.cancel = cancel;
        this.close = close;
    }

    public void AuthenticationSuccess(int value)
    {
        Log.Info(" AuthenticationSuccess ");
        HostAnswer.Post(() =>
        {
            // The read, change and write stay together in the queued action, because GetSdkData
            // returns a fresh record and only SetSdkData keeps the change.
            var cache = SdkLocalCacal.Instance;
            var user = cache.GetSdkData();
            // A value of 1 stores true; 0 or a negative one stores false.
            user.whether_asult = value > 0;
            cache.SetSdkData(user);
            // Runs after the save because the login sequence's success action reads whether_asult
            // back from the cache.
            success?.Invoke(value);
        });
    }

    public void AuthenticationFail()
    {
        Log.Info(" AuthenticationFail ");
        HostAnswer.Post(() => fail?.Invoke());
    }

    public void AuthenticationCancle()
    {
        Log.Info(" AuthenticationCancle ");
        HostAnswer.Post(() => cancel?.Invoke());
    }

    public void AuthenticationClose()
    {
        Log.Info(" AuthenticationClose ");
        HostAnswer.Post(() => close?.Invoke());
    }
}
