using Engine.Core;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// What one frame draws, in order: camera starts, sprites, UI images, texts and scissor changes, in host pixels.
/// The engine fills it at the draw step and hands it to the host's renderer; headless, it is the
/// picture tests look at. Storage is kept between frames.
/// </summary>
public sealed class DrawList
{
    private readonly ValueBuffer<DrawCommand> _commands = new();
    private readonly ValueBuffer<CameraDraw> _cameras = new();
    private readonly ValueBuffer<SpriteDraw> _sprites = new();
    private readonly ValueBuffer<ImageDraw> _images = new();
    private readonly ValueBuffer<ScissorDraw> _scissors = new();
    private readonly ValueBuffer<TextDraw> _texts = new();

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _commands.Span;

    public ReadOnlySpan<CameraDraw> Cameras => _cameras.Span;

    public ReadOnlySpan<SpriteDraw> Sprites => _sprites.Span;

    public ReadOnlySpan<ImageDraw> Images => _images.Span;

    public ReadOnlySpan<ScissorDraw> Scissors => _scissors.Span;

    public ReadOnlySpan<TextDraw> Texts => _texts.Span;

    /// <summary>Plays the list into a renderer, frame start to frame end.</summary>
    public void Replay(IRenderer renderer)
    {
        renderer.BeginFrame(ScreenWidth, ScreenHeight);
        try
        {
            var commands = _commands.Span;
            for (var i = 0; i < commands.Length; i++)
            {
                var index = commands[i].Index;
                switch (commands[i].Kind)
                {
                    case DrawCommandKind.Camera:
                        renderer.BeginCamera(in _cameras[index]);
                        break;
                    case DrawCommandKind.Sprite:
                        renderer.DrawSprite(in _sprites[index]);
                        break;
                    case DrawCommandKind.Image:
                        renderer.DrawImage(in _images[index]);
                        break;
                    case DrawCommandKind.Scissor:
                        renderer.SetScissor(in _scissors[index]);
                        break;
                    case DrawCommandKind.Text:
                        renderer.DrawText(in _texts[index]);
                        break;
                }
            }
        }
        finally
        {
            renderer.EndFrame();
        }
    }

    internal void Begin(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        _commands.Clear();
        _cameras.Clear();
        _sprites.Clear();
        _images.Clear();
        _scissors.Clear();
        _texts.Clear();
    }

    internal void Add(in CameraDraw camera) => _commands.Add(new DrawCommand(DrawCommandKind.Camera, _cameras.Add(camera)));

    internal void Add(in SpriteDraw sprite) => _commands.Add(new DrawCommand(DrawCommandKind.Sprite, _sprites.Add(sprite)));

    internal void Add(in ImageDraw image) => _commands.Add(new DrawCommand(DrawCommandKind.Image, _images.Add(image)));

    internal void Add(in ScissorDraw scissor) => _commands.Add(new DrawCommand(DrawCommandKind.Scissor, _scissors.Add(scissor)));

    internal void Add(in TextDraw text) => _commands.Add(new DrawCommand(DrawCommandKind.Text, _texts.Add(text)));
}
