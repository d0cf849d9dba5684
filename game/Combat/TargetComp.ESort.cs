/*
 * Names the rules by which TargetSystem ranks candidates in a search.
 */
namespace Game.Combat;

public partial struct TargetComp
{
    public enum ESort
    {
        Closest = 0,
        Furthest = 1,
        LowestMaxHp = 2,
    }
}
