namespace Engine.Localization;

/// <summary>A named integer a localized string shows, e.g. <c>{count}</c>; one variable may feed several strings.</summary>
public sealed class IntVariable(int value = 0)
{
    public int Value { get; set; } = value;
}
