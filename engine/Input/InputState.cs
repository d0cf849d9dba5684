using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Pointer and keyboard state for the current frame. The host writes raw state between frames;
/// the frame loop latches it at the start of each frame into the "this frame" edges.
/// The mouse stands for the single touch.
/// </summary>
public sealed class InputState
{
    private static readonly int _keyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _keyRaw = new bool[_keyCount];
    private readonly bool[] _keyHeld = new bool[_keyCount];
    private readonly bool[] _keyDownSinceLatch = new bool[_keyCount];
    private readonly bool[] _keyUpSinceLatch = new bool[_keyCount];
    private readonly bool[] _keyDownThisFrame = new bool[_keyCount];
    private readonly bool[] _keyUpThisFrame = new bool[_keyCount];

    // Latches left that can change the key arrays: a key change needs one to show its edge and one to clear it;
    // with none left every array already holds what a latch would write.
    private int _keyLatchesDue;

    private bool _pointerRaw;
    private bool _pointerDownSinceLatch;
    private bool _pointerUpSinceLatch;

    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner, y up, as cameras and
    /// canvases measure the screen.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    public bool GetKey(Key key) => _keyHeld[(int)key];

    public bool GetKeyDown(Key key) => _keyDownThisFrame[(int)key];

    public bool GetKeyUp(Key key) => _keyUpThisFrame[(int)key];

    /// <summary>Host side: the pointer moved.</summary>
    public void SetPointerPosition(Vector2 screenPixels) => PointerPosition = screenPixels;

    /// <summary>Host side: the pointer button is now down or up. A press and release between two frames
    /// still shows as pressed and released in the next frame, so short clicks are not lost.</summary>
    public void SetPointerDown(bool down)
    {
        if (down && !_pointerRaw)
        {
            _pointerDownSinceLatch = true;
        }
        else if (!down && _pointerRaw)
        {
            _pointerUpSinceLatch = true;
        }

        _pointerRaw = down;
    }

    /// <summary>Host side: a key is now down or up.</summary>
    public void SetKeyDown(Key key, bool down)
    {
        var i = (int)key;
        if (down == _keyRaw[i])
        {
            // The window reports every key every frame; only a change needs the latches to run again.
            return;
        }

        if (down)
        {
            _keyDownSinceLatch[i] = true;
        }
        else
        {
            _keyUpSinceLatch[i] = true;
        }

        _keyRaw[i] = down;
        _keyLatchesDue = 2;
    }

    /// <summary>Host side: releases everything, e.g. when the window loses focus.</summary>
    public void ReleaseAll()
    {
        SetPointerDown(false);
        for (var i = 0; i < _keyCount; i++)
        {
            SetKeyDown((Key)i, false);
        }
    }

    internal void Latch()
    {
        PointerPressedThisFrame = _pointerDownSinceLatch;
        PointerReleasedThisFrame = _pointerUpSinceLatch;
        PointerPressed = _pointerRaw;
        _pointerDownSinceLatch = false;
        _pointerUpSinceLatch = false;

        if (_keyLatchesDue == 0)
        {
            return;
        }

        _keyLatchesDue--;
        for (var i = 0; i < _keyCount; i++)
        {
            _keyDownThisFrame[i] = _keyDownSinceLatch[i];
            _keyUpThisFrame[i] = _keyUpSinceLatch[i];
            _keyHeld[i] = _keyRaw[i];
            _keyDownSinceLatch[i] = false;
            _keyUpSinceLatch[i] = false;
        }
    }
}
