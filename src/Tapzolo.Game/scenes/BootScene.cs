using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Boot;

namespace Tapzolo.Game.Scenes;

/// <summary>The boot scene: the registration of every template the boot and the game screen are made from, and its start.</summary>
public static class BootScene
{
    /// <summary>The loading screen's canvas order.</summary>
    public const int SortingOrder = LoadPanel.SortingOrder;

    /// <summary>Registers the loading screen, the break-off panel, the game screen and the panel table by their resource paths.</summary>
    public static void RegisterTemplates(ResourceLibrary? library = null)
    {
        library ??= ResourceLibrary.Shared;
        library.Register(LoadMgr.LoadScenePath, LoadPanel.Create);
        library.Register(LoadMgr.BreakOffPanelPath, BreakOffPanel.Create);
        library.Register(Shell.UIMgr.TemplatePath, GameScreen.Build);
        PanelRegistry.RegisterAll();
    }

    /// <summary>Makes the boot scene: its entry component starts the boot with the backend switch given.</summary>
    public static LoadScene Start(bool bIsOfficial)
    {
        // the keys work the boot's dialogs too (the real-name check comes before any board)
        Shell.Keyboard.KeyboardPlay.Create(board: null);
        var go = new GameObject("LoadScene");
        return go.AddComponent<LoadScene>(s => s.bIsOfficial = bIsOfficial);
    }


}
