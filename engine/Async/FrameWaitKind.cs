/*
 * Selects which clock, frame count or condition Frames checks to end a wait.
 */
namespace Engine.Async;

internal enum FrameWaitKind
{
    NextFrame,
    ScaledDelay,
    UnscaledDelay,
    Until,
    While,
    CancelAfter,
}
