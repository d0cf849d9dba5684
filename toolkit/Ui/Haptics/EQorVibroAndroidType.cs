namespace Qor.Ui.Haptics;

/// <summary>0 to 99: haptic-feedback constants of the window's view; 100 to 199: predefined vibration effects (id = value - 100);
/// negative: the toolkit's own one-shot vibrations.</summary>
public enum EQorVibroAndroidType
{
    CustomHeavy = -2,
    CustomLight = -1,
    LongPress = 0,
    VirtualKey = 1,
    KeyboardPress = 3,
    ClockTick = 4,
    ContextClick = 6,
    KeyboardRelease = 7,
    VirtualKeyRelease = 8,
    TextHandleMove = 9,
    GestureStart = 12,
    GestureEnd = 13,
    Confirm = 16,
    Reject = 17,
    ToggleOn = 21,
    ToggleOff = 22,
    GestureThreshold = 23,
    GestureThresholdDeactivate = 24,
    DragStart = 25,
    SegmentTick = 26,
    SegmentFrequentTick = 27,
    EffectClick = 100,
    EffectDoubleClick = 101,
    EffectTick = 102,
    EffectHeavyClick = 105,
}
