using Tapzolo.Engine;

namespace Tapzolo.Game.Shell.Contracts;

/// <summary>
/// One entry of the panel table: the kind, the factory that builds the panel's object, and its flags —
/// a sub panel (opens over another; closing it does not unlock the board), no scale-in animation, and the second layer.
/// An entry without a template opens nothing (its HUD entry stays visible but does nothing yet).
/// </summary>
public sealed record LoadPanelTemplate(LoadPanelType type, Func<GameObject>? template, bool bIsSub = false, bool bIsNotAni = false, bool bTowPanel = false);
