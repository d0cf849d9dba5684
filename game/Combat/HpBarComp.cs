using Engine.Rendering;
using Plix.Entities;

namespace Game.Combat;

/// <summary>The hit-point bar: its renderer, the hit points its trail shows, the filled fraction and the trail's speed.</summary>
public struct HpBarComp : IPlixEntryComp
{
    public SpriteRenderer Renderer;
    public float PrevHp;
    public float HpProgress;
    public float DiffSpeed;
}
