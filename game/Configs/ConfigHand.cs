/*
 * Holds the hand's tuning numbers; reading leaves a field absent from the JSON at its default.
 */
namespace Game.Configs;

public sealed class ConfigHand
{
    public float CellWidth;

    public float RerollPrice;

    public float RerollPriceProgression;

    public float SellPricePerCell;

    public float LvlPriceMult;

    public float ShiftSpeed;

    public bool AnimateAfterReroll;
}
