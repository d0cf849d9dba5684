using Engine.Input;
using Raylib_cs;

namespace App;

/// <summary>Copies the window library's mouse and keyboard state into the engine. The mouse is the single pointer.</summary>
public static class RaylibInput
{
    // Edges first, then the level: a press and release seen in one poll still reach the engine as both.
    public static void ReadInto(InputState input)
    {
        // The window's y runs down; the engine's screen y runs up from the bottom edge.
        var mouse = Raylib.GetMousePosition();
        input.SetPointerPosition(new System.Numerics.Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.SetPointerDown(true);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.SetPointerDown(false);
        }

        input.SetPointerDown(Raylib.IsMouseButtonDown(MouseButton.Left));

        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Count; i++)
        {
            var (key, code) = pairs[i];
            if (Raylib.IsKeyPressed(code))
            {
                input.SetKeyDown(key, true);
            }

            if (Raylib.IsKeyReleased(code))
            {
                input.SetKeyDown(key, false);
            }

            input.SetKeyDown(key, Raylib.IsKeyDown(code));
        }
    }
}
