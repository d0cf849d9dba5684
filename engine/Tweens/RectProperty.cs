/*
 * Selects which rect transform value a RectTween captures and then writes.
 */
namespace Engine.Tweens;

internal enum RectProperty
{
    SizeDelta,
    AnchoredPosition,
    AnchoredY,
}
