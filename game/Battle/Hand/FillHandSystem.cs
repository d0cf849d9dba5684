using Plix.Core.Systems;

namespace Game.Battle.Hand;

/// <summary>Fills the hand at the start of each build phase and on a paid reroll.</summary>
public sealed class FillHandSystem : IPlixRunSystem
{
    public void Run()
    {
    }
}
