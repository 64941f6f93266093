/*
 * Reaches a component's RectTransform through its object, which must have one.
 */
namespace Tapzolo.Engine.Tests.UI;

internal static class RectTransformExtensions
{
    public static RectTransform rectTransform(this Component c) => c.gameObject.rectTransform!;
}
