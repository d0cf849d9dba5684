/*
 * Holds the hand row's references and size as Setup received them; the slot array is exposed
 * without a copy, so later changes to its elements show through Slots.
 */
using System.Numerics;
using Engine.Scenes;

namespace Game.World;

/// <summary>The hand row: its origin, its slots and its size.</summary>
public partial class WorldHand : Component
{
    private Transform _content = null!;
    private Slot[] _slots = [];
    private Vector2 _size;

    public Transform Content => _content;

    public IReadOnlyList<Slot> Slots => _slots;

    public Vector2 Size => _size;

    public void Setup(Transform content, Slot[] slots, Vector2 size)
    {
        _content = content;
        _slots = slots;
        _size = size;
    }
}
