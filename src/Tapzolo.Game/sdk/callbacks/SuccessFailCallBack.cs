namespace Tapzolo.Game.Sdk;

/// <summary>The shape shared by the host's two-outcome callbacks: either action may be missing.</summary>
public abstract class SuccessFailCallBack
{
    public readonly Action? success;
    public readonly Action? fail;

    protected SuccessFailCallBack(Action? success, Action? fail)
    {
        this.success = success;
        this.fail = fail;
    }

    protected void PostSuccess() => HostAnswer.Post(() => success?.Invoke());

    protected void PostFail() => HostAnswer.Post(() => fail?.Invoke());
}
