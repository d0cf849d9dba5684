using Engine.Core;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// What one frame draws, in order: camera starts, sprites, UI images, texts and scissor changes, in host pixels.
/// The engine fills it at the draw step and hands it to the host's renderer. With no renderer nobody reads it
/// every frame, so it is filled only when read after a frame (from the scene as it stands then): headless, it is
/// the picture tests look at. Storage is kept between frames.
/// </summary>
public sealed class DrawList
{
    private readonly Action _fill;
    private readonly ValueBuffer<DrawCommand> _commands = new();
    private readonly ValueBuffer<CameraDraw> _cameras = new();
    private readonly ValueBuffer<SpriteDraw> _sprites = new();
    private readonly ValueBuffer<ImageDraw> _images = new();
    private readonly ValueBuffer<ScissorDraw> _scissors = new();
    private readonly ValueBuffer<TextDraw> _texts = new();
    private int _screenWidth;
    private int _screenHeight;
    private bool _stale;

    internal DrawList(Action fill) => _fill = fill;

    public int ScreenWidth => Current()._screenWidth;

    public int ScreenHeight => Current()._screenHeight;

    public ReadOnlySpan<DrawCommand> Commands => Current()._commands.Span;

    public ReadOnlySpan<CameraDraw> Cameras => Current()._cameras.Span;

    public ReadOnlySpan<SpriteDraw> Sprites => Current()._sprites.Span;

    public ReadOnlySpan<ImageDraw> Images => Current()._images.Span;

    public ReadOnlySpan<ScissorDraw> Scissors => Current()._scissors.Span;

    public ReadOnlySpan<TextDraw> Texts => Current()._texts.Span;

    /// <summary>Plays the list into a renderer, frame start to frame end.</summary>
    public void Replay(IRenderer renderer)
    {
        Current();
        renderer.BeginFrame(_screenWidth, _screenHeight);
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

    /// <summary>The frame changed the scene: fill the list again when it is next read.</summary>
    internal void MarkStale() => _stale = true;

    internal void Begin(int screenWidth, int screenHeight)
    {
        _stale = false;
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _commands.Clear();
        _cameras.Clear();
        _sprites.Clear();
        _images.Clear();
        _scissors.Clear();
        _texts.Clear();
    }

    private DrawList Current()
    {
        if (_stale)
        {
            _fill();
        }

        return this;
    }

    internal void Add(in CameraDraw camera) => _commands.Add(new DrawCommand(DrawCommandKind.Camera, _cameras.Add(camera)));

    internal void Add(in SpriteDraw sprite) => _commands.Add(new DrawCommand(DrawCommandKind.Sprite, _sprites.Add(sprite)));

    internal void Add(in ImageDraw image) => _commands.Add(new DrawCommand(DrawCommandKind.Image, _images.Add(image)));

    internal void Add(in ScissorDraw scissor) => _commands.Add(new DrawCommand(DrawCommandKind.Scissor, _scissors.Add(scissor)));

    internal void Add(in TextDraw text) => _commands.Add(new DrawCommand(DrawCommandKind.Text, _texts.Add(text)));
}
