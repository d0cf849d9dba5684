/*
 * Tells DrawList.Replay which typed array a command's index points into.
 */
namespace Engine.Rendering;

public enum DrawCommandKind
{
    Camera,
    Sprite,
    Image,
    Scissor,
    Text,
}
