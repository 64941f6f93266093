/*
 * Keeps the arguments of each flyText call in Tips, in call order, so tests can compare tips by
 * value.
 */
using System.Numerics;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Ads;

namespace Tapzolo.Game.Tests.Ads;

public sealed class FakeAdHud : IAdHud
{
    public readonly List<(Vector3 pos, Color? color, string content, bool gold)> Tips = new();

    public void flyText(Vector3 pos, Color? color, string content, bool bIsGoldTips) => Tips.Add((pos, color, content, bIsGoldTips));
}
