/*
 * Shows one cell by switching ready-made renderers on and off and by swapping the sprite of its
 * own renderer. Setup must run first to store the references, then Init sets the removal price and
 * drawing order. After that three things change independently: the cell's sprite, the overlay
 * chosen through the inherited state machine, and the blocker with its price, where SetBlocked and
 * SetPriceActive act on separate objects.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Shared.Text;
using Game.Shared.Values;

namespace Game.World;

/// <summary>One board cell: its sprite, one overlay at a time, and the blocker with its removal price.</summary>
public partial class WorldCell : StateMachine<WorldCell.EOverlayState>
{
    private SpriteRenderer _sprite = null!;
    private SpriteRenderer _availableSprite = null!;
    private SpriteRenderer _notAvailableSprite = null!;
    private SpriteRenderer _affectedOverlaySprite = null!;
    private SpriteRenderer _blockSprite = null!;
    private SpriteRenderer _coinSprite = null!;
    private SceneObject _priceGo = null!;
    private TextRenderer _priceText = null!;
    private TextRenderer _freeText = null!;
    private Renderer[] _priceRenderers = [];
    /// <summary>
    /// Any of the three looks may be null; its setter then clears the renderer's sprite just as
    /// SetEmptySprite does.
    /// </summary>
    private Sprite? _defaultSprite;
    private Sprite? _affectedSprite;
    private Sprite? _upgPossibleSprite;

    public SpriteRenderer Sprite => _sprite;

    public SpriteRenderer BlockSprite => _blockSprite;

    public SceneObject PriceGo => _priceGo;

    public TextRenderer PriceText => _priceText;

    public TextRenderer FreeText => _freeText;

    public void Setup(Overlays overlays, Price price, Sprites sprites)
    {
        _sprite = overlays.Sprite;
        _availableSprite = overlays.Available;
        _notAvailableSprite = overlays.NotAvailable;
        _affectedOverlaySprite = overlays.Affected;
        _blockSprite = overlays.Block;
        _coinSprite = price.Coin;
        _priceGo = price.Go;
        _priceText = price.Text;
        _freeText = price.FreeText;
        _priceRenderers = price.Renderers;
        _defaultSprite = sprites.Default;
        _affectedSprite = sprites.Affected;
        _upgPossibleSprite = sprites.UpgPossible;
    }

    /// <summary>
    /// Needs the references from Setup. With a blockerSortingOrder of 5 the blocker gets 5 and each
    /// price renderer 6, which keeps the price on top within the same sorting layer.
    /// </summary>
    public void Init(float blockerRemovePrice, int blockerSortingOrder)
    {
        UpdateBlockerRemovePrice(blockerRemovePrice);
        _blockSprite.SortingOrder = blockerSortingOrder;
        foreach (var renderer in _priceRenderers)
        {
            renderer.SortingOrder = blockerSortingOrder + 1;
        }
    }

    /// <summary>
    /// Chooses between the coin with an amount and the free text: 2.5 switches on the first two,
    /// while 0 or a negative price leaves only the free text. PriceGo itself is not touched here.
    /// </summary>
    public void UpdateBlockerRemovePrice(float price)
    {
        var isPaid = price > 0f;
        _coinSprite.Owner.SetActive(isPaid);
        _priceText.Owner.SetActive(isPaid);
        _freeText.Owner.SetActive(!isPaid);
        if (isPaid)
        {
            // Skipped for a free blocker, so the switched-off text keeps its last amount until the
            // next paid price.
            _priceText.Value = NumbStrHelper.ToStr(price, false, 3, 2);
        }
    }

    public void SetDefaultSprite() => _sprite.Sprite = _defaultSprite;

    public void SetAffectedSprite() => _sprite.Sprite = _affectedSprite;

    public void SetUpgPossibleSprite() => _sprite.Sprite = _upgPossibleSprite;

    /// <summary>For occupied and blocked cells.</summary>
    public void SetEmptySprite() => _sprite.Sprite = null;

    /// <summary>For cells outside the location's usable rectangle.</summary>
    public void SetFakeSprite() => _sprite.Sprite = null;

    public void SetBlocked(bool isActive) => _blockSprite.Owner.SetActive(isActive);

    public void SetPriceActive(bool isActive) => _priceGo.SetActive(isActive);

    /// <summary>
    /// Switches only the overlay of the given state and leaves the others alone, so keeping one
    /// visible relies on the old state also being passed with isActive false. None has no object to
    /// switch.
    /// </summary>
    protected override void SetEnvironmentState(EOverlayState state, bool isActive)
    {
        switch (state)
        {
            case EOverlayState.None:
                break;
            case EOverlayState.NotAvailable:
                _notAvailableSprite.Owner.SetActive(isActive);
                break;
            case EOverlayState.Available:
                _availableSprite.Owner.SetActive(isActive);
                break;
            case EOverlayState.Affected:
                _affectedOverlaySprite.Owner.SetActive(isActive);
                break;
            default:
                throw new ArgumentOutOfRangeException("overlayState", state, "not a cell overlay state");
        }
    }
}
