using Tapzolo.Engine;
using Tapzolo.Engine.Input;

namespace Tapzolo.EngineDemo;

/// <summary>Prints what the window tells the scene, so a scripted mouse or window manager can be checked by eye.</summary>
internal sealed class EventEcho : Component, IPointerClickHandler, IApplicationFocusHandler, IApplicationPauseHandler, IApplicationQuitHandler
{
    public void OnPointerClick(PointerEventData eventData) => Console.WriteLine($"click on {name} at {eventData.position}");

    public void OnApplicationFocus(bool focused) => Console.WriteLine(focused ? "focus gained" : "focus lost");

    public void OnApplicationPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");

    public void OnApplicationQuit() => Console.WriteLine("quitting");
}
