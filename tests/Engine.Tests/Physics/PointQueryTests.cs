/*
 * Checks which 2D collider a point query finds and in what order, using a small scene built afresh
 * for each test. A helper creates one named object with one collider; the tests then query the
 * engine's physics world directly, mostly without running a frame. Creation order matters
 * throughout, because between colliders of equal order the one enabled last wins. The tests
 * therefore often create the expected loser last, so that a pass cannot come from that tie-break.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public sealed class PointQueryTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private PhysicsWorld2D World => _t.Engine.Physics;

    /// <summary>
    /// The setup action runs after the collider is attached, so it can reach the collider's
    /// Transform, and queries must see values changed after attachment. Successive calls also set
    /// the enabling order that breaks ties.
    /// </summary>
    private T At<T>(string name, Vector3 position, Action<T>? setup = null) where T : Collider2D, new()
    {
        var obj = _t.Scene.Create(name);
        obj.Transform.Position = position;
        var collider = obj.AddComponent<T>();
        setup?.Invoke(collider);
        return collider;
    }

    /// <summary>
    /// The offset 0.25 times the scale 2 gives 0.5, hence the centre at x 10.5. The rows at (1,
    /// 0.5) and (-1, -0.5) are exact corners, so the border counts as inside. The object's z of 5
    /// plays no part.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 0.5f, true)]
    [InlineData(-1f, -0.5f, true)]
    [InlineData(1.1f, 0f, false)]
    [InlineData(0f, 0.6f, false)]
    // The box's centre lands at (10.5, 10): the offset is scaled too; it spans 2 by 1 world units.
    public void A_box_takes_its_size_offset_and_scale_from_its_transform(float x, float y, bool inside)
    {
        At<BoxCollider2D>("box", new Vector3(10f, 10f, 5f), b =>
        {
            b.Size = new Vector2(1f, 1f);
            b.Offset = new Vector2(0.25f, 0f);
            b.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        });

        Assert.Equal(inside, World.OverlapPoint(new Vector2(10.5f + x, 10f + y)) is not null);
    }

    /// <summary>
    /// Turning the parent by 90 degrees carries the child from (2, 0) to (0, 2), and its 4 by 1 box
    /// then covers x -0.5 to 0.5 and y 0 to 4.
    /// </summary>
    [Fact]
    public void A_box_turns_with_its_parent()
    {
        var parent = _t.Scene.Create("parent");
        parent.Transform.Euler = new Vector3(0f, 0f, 90f);
        var child = _t.Scene.Create("child", parent);
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        child.AddComponent(new BoxCollider2D { Size = new Vector2(4f, 1f) });

        // The child now stands at (0, 2), its long side upright.
        Assert.NotNull(World.OverlapPoint(new Vector2(0f, 3.9f)));
        // An unturned box at (0, 2) would reach x 2 and contain this point, so the miss proves
        // that the shape turns and not just its centre.
        Assert.Null(World.OverlapPoint(new Vector2(1.9f, 2f)));
    }

    /// <summary>
    /// With scales 3 and 1 the radius is 3 in both directions. The point (0, 2.9) tells this apart
    /// from an ellipse, whose height would still be 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, true)]
    [InlineData(1.01f, 0f, 1f, false)]
    [InlineData(2.9f, 0f, 3f, true)]
    [InlineData(0f, 2.9f, 3f, true)]
    public void A_circle_scales_its_radius_by_the_larger_axis(float x, float y, float scaleX, bool inside)
    {
        At<CircleCollider2D>("circle", Vector3.Zero, c =>
        {
            c.Radius = 1f;
            c.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        });

        Assert.Equal(inside, World.OverlapPoint(new Vector2(x, y)) is not null);
    }

    [Fact]
    public void Of_overlapping_colliders_the_most_recently_enabled_is_first_unless_another_has_a_higher_order()
    {
        var box = At<BoxCollider2D>("box", Vector3.Zero, b => b.Size = new Vector2(4f, 4f));
        var circle = At<CircleCollider2D>("circle", Vector3.Zero, c => c.Radius = 2f);
        var point = new Vector2(0.5f, 0.5f);

        Assert.Same(circle, World.OverlapPoint(point));

        // Switching off and on again makes the box the most recently enabled, though it was
        // created first.
        box.Enabled = false;
        box.Enabled = true;
        Assert.Same(box, World.OverlapPoint(point));

        circle.Order = 3;
        Assert.Same(circle, World.OverlapPoint(point));
    }

    /// <summary>
    /// Both colliders contain the point and the back one is newer, so the front one can win only
    /// through its sprite's 5 against 1. The sprites are added after the colliders, so the order
    /// cannot be fixed when a collider is attached. An explicit 9 then beats the 5.
    /// </summary>
    [Fact]
    public void A_collider_beside_a_sprite_takes_its_sorting_order_until_given_one()
    {
        var front = At<BoxCollider2D>("front", Vector3.Zero, b => b.Size = new Vector2(4f, 4f));
        front.Owner.AddComponent<SpriteRenderer>().SortingOrder = 5;
        var back = At<CircleCollider2D>("back", Vector3.Zero, c => c.Radius = 2f);
        back.Owner.AddComponent<SpriteRenderer>().SortingOrder = 1;
        var point = new Vector2(0.5f, 0.5f);

        Assert.Same(front, World.OverlapPoint(point));

        back.Order = 9;
        Assert.Same(back, World.OverlapPoint(point));
    }

    /// <summary>
    /// The collider that should be found is the oldest, so any of the three later ones would hide
    /// it if it still took part. A frame runs before the query, so nothing is claimed about the
    /// frame in which an object is destroyed.
    /// </summary>
    [Fact]
    public void Disabled_colliders_and_colliders_of_inactive_or_destroyed_objects_are_not_found()
    {
        var under = At<BoxCollider2D>("under", Vector3.Zero);
        var disabled = At<BoxCollider2D>("disabled", Vector3.Zero);
        var hidden = At<BoxCollider2D>("hidden", Vector3.Zero);
        var gone = At<BoxCollider2D>("gone", Vector3.Zero);
        disabled.Enabled = false;
        hidden.Owner.SetActive(false);
        gone.Owner.Destroy();
        _t.Host.Step();

        Assert.Same(under, World.OverlapPoint(Vector2.Zero));
    }

    /// <summary>
    /// Rank goes by order first, then by latest enabling: 5, then the two at 0 with the newer one
    /// ahead, then -1.
    /// </summary>
    [Fact]
    public void A_result_buffer_gets_the_colliders_in_rank_order_as_many_as_fit()
    {
        var low = At<BoxCollider2D>("low", Vector3.Zero, b => b.Order = -1);
        var first = At<BoxCollider2D>("first", Vector3.Zero);
        var second = At<BoxCollider2D>("second", Vector3.Zero);
        var top = At<BoxCollider2D>("top", Vector3.Zero, b => b.Order = 5);
        At<BoxCollider2D>("elsewhere", new Vector3(10f, 0f, 0f));

        var one = new Collider2D[1];
        Assert.Equal(1, World.OverlapPoint(Vector2.Zero, one));
        Assert.Same(top, one[0]);

        // With more slots than hits, the return value tells how many entries are valid; here four
        // of six.
        var all = new Collider2D[6];
        Assert.Equal(4, World.OverlapPoint(Vector2.Zero, all));
        Assert.Equal([top, second, first, low], all[..4]);

        // With too few slots the lowest ranked is dropped, not whichever was found last, and the
        // count is what was written rather than the total of hits.
        var three = new Collider2D[3];
        Assert.Equal(3, World.OverlapPoint(Vector2.Zero, three));
        Assert.Equal([top, second, first], three);
        Assert.Equal(0, World.OverlapPoint(new Vector2(50f, 50f), three));
    }
}
