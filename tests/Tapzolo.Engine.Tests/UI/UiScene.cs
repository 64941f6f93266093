using System.Numerics;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Tests.UI;

/// <summary>A fresh world with a full-screen canvas and a headless host; widgets are placed by centre and size in interface space (origin at the canvas centre, y up).</summary>
public abstract class UiScene : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly GameObject Root;

    protected UiScene()
    {
        World.Reset();
        Host = new HeadlessHost();
        Root = CanvasRoot("Canvas", 0);
    }

    public void Dispose() => World.Reset();

    protected static PointerInput Input => PointerInput.Instance;

    protected static GameObject CanvasRoot(string name, int sortingOrder)
    {
        var go = GameObject.CreateUi(name);
        go.AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
        go.rectTransform!.StretchToParent();
        return go;
    }

    protected static GameObject Box(string name, GameObject parent, Vector2 centre, Vector2 size)
    {
        var go = GameObject.CreateUi(name, parent.transform);
        go.rectTransform!.anchoredPosition = centre;
        go.rectTransform.sizeDelta = size;
        return go;
    }

    /// <summary>An image button that records its clicks.</summary>
    protected static (Button button, List<string> clicks) ButtonAt(string name, GameObject parent, Vector2 centre, Vector2 size, List<string>? log = null)
    {
        var go = Box(name, parent, centre, size);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        log ??= new List<string>();
        var l = log;
        button.onClick.AddListener(() => l.Add(name));
        return (button, log);
    }

    /// <summary>The canvas pixel (top-left origin, y down) of an interface point.</summary>
    protected static Vector2 At(float x, float y) => CanvasSpace.ToCanvas(new Vector2(x, y));
}
