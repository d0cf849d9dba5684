namespace Engine;

internal enum FrameWaitKind
{
    NextFrame,
    ScaledDelay,
    UnscaledDelay,
    Until,
    While,
    CancelAfter,
}
