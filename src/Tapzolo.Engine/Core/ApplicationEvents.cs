namespace Tapzolo.Engine;

/// <summary>Components that want to hear that the app went to the background and came back.</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool paused);
}

/// <summary>Components that want to hear that the window gained or lost focus.</summary>
public interface IApplicationFocusHandler
{
    void OnApplicationFocus(bool focused);
}

/// <summary>Components that want to hear that the process is about to end.</summary>
public interface IApplicationQuitHandler
{
    void OnApplicationQuit();
}
