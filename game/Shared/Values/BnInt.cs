namespace Game.Shared.Values;

/// <summary>An integer stat with a summed additive bonus; the effective value is kept precomputed.</summary>
public struct BnInt
{
    public int Value { get; set; }

    public int ValueWithBonus { get; set; }

    public int Bonus { get; set; }

    public void Set(int value)
    {
        Value = value;
        CalcBonus();
    }

    public void CalcBonus() => ValueWithBonus = unchecked(Value + Bonus);

    public void AddBonus(int bonus)
    {
        Bonus = unchecked(Bonus + bonus);
        CalcBonus();
    }

    public void RmBonus(int bonus)
    {
        Bonus = unchecked(Bonus - bonus);
        CalcBonus();
    }
}
