namespace Bench.Game.Battle;

/// <summary>The fights the battle benchmarks and harnesses run.</summary>
internal static class BattleScenario
{
    public const int Buildings = 72;
    public const int Enemies = 500;
    public const int Allies = 100;
    public const int Projs = 1_000;

    /// <summary>The board of a location fought as a player would: the main building and a mix of turrets and auras.</summary>
    public const int LocBuildings = 24;

    /// <summary>The big fight at its steady size: warmed up until the pools stopped growing; fails when it does not hold.</summary>
    public static BattleWorld BigFight(BattleCrowd crowd = BattleCrowd.Lane)
    {
        var world = new BattleWorld { Crowd = crowd };
        world.StartLoc();
        world.FillBoard(Buildings);
        world.EnterFight(unbreakable: true);
        world.EnemyTarget = Enemies;
        world.AllyTarget = Allies;
        world.ProjTarget = Projs;
        for (var i = 0; i < 1200; i++)
        {
            world.Frame();
        }

        var (enemies, allies, projs, buildings) = world.Count();
        if (enemies < Enemies / 3 || allies < Allies * 8 / 10 || projs < Projs * 8 / 10 || buildings < Buildings - 6
            || world.States.State != global::Game.Battle.States.StatesService.EState.Fight)
        {
            throw new InvalidOperationException(
                $"steady state not reached: {enemies} enemies, {allies} allies, {projs} projectiles, {buildings} buildings, state {world.States.State}");
        }

        return world;
    }
}
