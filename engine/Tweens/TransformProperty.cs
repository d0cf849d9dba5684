/*
 * Selects which transform value a TransformTween captures and then writes.
 */
namespace Engine.Tweens;

internal enum TransformProperty
{
    Position,
    LocalScale,
    Rotation,
    LocalRotationBy,
}
