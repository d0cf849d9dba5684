/*
 * Pins down the transform arithmetic and the hierarchy rules of scene objects. The tests build
 * small parent chains in the scene of a silent engine loop, set local or world values, and compare
 * the poses read back with results worked out by hand. Several deliberately read a pose between
 * changes, so that a cached value is in place when something above it moves. The loop is never
 * stepped here, so poses must be right as soon as they are read.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public sealed class TransformTests
{
    /// <summary>
    /// Serves both as the largest distance between two vectors in AssertNear and as the tolerance,
    /// in degrees, for angles.
    /// </summary>
    private const float Eps = 1e-4f;
    private readonly EngineLoop _engine = new(new EngineOptions { LogOutput = TextWriter.Null, LogError = TextWriter.Null });

    [Fact]
    public void World_position_follows_the_parent_chain_of_position_rotation_and_scale()
    {
        var parent = _engine.Scene.Create("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = _engine.Scene.Create("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // (1,0) scaled to (2,0), turned 90 degrees about z to (0,2), moved to (10,2).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        // TransformPoint must agree with the position of a child placed at the same local point.
        AssertNear(new Vector3(10, 2, 0), parent.Transform.TransformPoint(new Vector3(1, 0, 0)));
        Assert.Equal(90f, child.Transform.Euler.Z, Eps);
    }

    [Fact]
    public void A_world_position_set_under_containers_follows_them_once_they_move_turn_or_scale()
    {
        var world = _engine.Scene.Create("world");
        var container = _engine.Scene.Create("container", world);
        var item = _engine.Scene.Create("item", container);
        var at = new Vector3(1.5f, -2.25f, 0f);

        item.Transform.Position = at;
        // Exact equality, not AssertNear: under untouched ancestors the position must come through
        // without any rounding.
        Assert.Equal(at, item.Transform.LocalPosition);

        // Each change above the item shows in the next placement, however deep it is.
        world.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        item.Transform.Position = at;
        // The world container was moved by 3 along x, so the local x is 1.5 - 3 = -1.5.
        AssertNear(new Vector3(-1.5f, -2.25f, 0f), item.Transform.LocalPosition);
        AssertNear(at, item.Transform.Position);

        world.Transform.LocalPosition = Vector3.Zero;
        container.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        item.Transform.Position = at;
        // The move has been undone and only the scale of 2 is left, so both coordinates halve: 1.5
        // to 0.75 and -2.25 to -1.125.
        AssertNear(new Vector3(0.75f, -1.125f, 0f), item.Transform.LocalPosition);

        container.Transform.LocalScale = Vector3.One;
        container.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        item.Transform.Position = at;
        AssertNear(at, item.Transform.Position);

        container.Transform.LocalEulerAngles = Vector3.Zero;
        item.Transform.Position = at;
        // With the ancestors back at identity the result must be exact again, which fails if any
        // earlier move, scale or turn is still remembered.
        Assert.Equal(at, item.Transform.LocalPosition);
    }

    [Fact]
    public void Setting_world_position_and_rotation_under_a_parent_round_trips()
    {
        var parent = _engine.Scene.Create("parent");
        parent.Transform.LocalPosition = new Vector3(-3, 4, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        // Unequal scales make the order of the inverse steps matter: undoing scale before rotation
        // would give a different local position.
        parent.Transform.LocalScale = new Vector3(0.5f, 3, 1);
        var child = _engine.Scene.Create("child", parent);

        child.Transform.Position = new Vector3(7, -2, 0);
        child.Transform.Euler = new Vector3(0, 0, 200);

        AssertNear(new Vector3(7, -2, 0), child.Transform.Position);
        Assert.Equal(200f, child.Transform.Euler.Z, Eps);
        // The parent already turns by 30 degrees, so a world angle of 200 leaves 200 - 30 = 170
        // for the child.
        Assert.Equal(170f, child.Transform.LocalEulerAngles.Z, Eps);
    }

    [Fact]
    public void Zero_scale_parent_does_not_produce_not_a_number()
    {
        var parent = _engine.Scene.Create("parent");
        parent.Transform.LocalScale = Vector3.Zero;
        var child = _engine.Scene.Create("child", parent);

        // Finding the local position means undoing the parent's scale, which for a scale of zero
        // would be a division by zero.
        child.Transform.Position = new Vector3(5, 5, 0);

        Assert.False(float.IsNaN(child.Transform.LocalPosition.X));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_by_default_and_the_local_pose_on_request()
    {
        var a = _engine.Scene.Create("a");
        a.Transform.LocalPosition = new Vector3(100, 0, 0);
        var b = _engine.Scene.Create("b");
        b.Transform.LocalPosition = new Vector3(0, 50, 0);
        var child = _engine.Scene.Create("child", a);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        // Keeping the world pose rewrites the local one: world (101, 1) under b at (0, 50) becomes
        // local (101, -49).
        child.SetParent(b);
        AssertNear(new Vector3(101, 1, 0), child.Transform.Position);
        Assert.Same(b, child.Parent);
        Assert.Empty(a.Children);

        // That local (101, -49) is now kept as it is, so under a at (100, 0) the world position
        // becomes (201, -49).
        child.Transform.SetParent(a.Transform, keepWorldPose: false);
        AssertNear(new Vector3(201, -49, 0), child.Transform.Position);
    }

    [Fact]
    public void A_cached_world_pose_follows_every_change_above_it_once_read()
    {
        var top = _engine.Scene.Create("top");
        var middle = _engine.Scene.Create("middle", top);
        middle.Transform.LocalPosition = new Vector3(1, 0, 0);
        var leaf = _engine.Scene.Create("leaf", middle);
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        // This read also fills the caches; without it the next change would find nothing stale to
        // refresh.
        AssertNear(new Vector3(2, 0, 0), leaf.Transform.Position);

        top.Transform.LocalScale = new Vector3(3, 3, 1);
        // The scale sits two levels up and applies to the whole offset: (1 + 1) * 3 = 6.
        AssertNear(new Vector3(6, 0, 0), leaf.Transform.Position);

        middle.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The leaf's (1, 0) turns to (0, 1), the middle's offset makes it (1, 1), and the top's
        // scale makes it (3, 3).
        AssertNear(new Vector3(3, 3, 0), leaf.Transform.Position);

        // The leaf was read (and cached) between each change; a new parent must still be seen.
        var other = _engine.Scene.Create("other");
        other.Transform.LocalPosition = new Vector3(0, -10, 0);
        leaf.SetParent(other, keepWorldPose: false);
        AssertNear(new Vector3(1, -10, 0), leaf.Transform.Position);
        AssertNear(new Vector3(3, -10, 0), other.Transform.TransformPoint(new Vector3(3, 0, 0)));
    }

    /// <summary>
    /// Rotation and matrix can be refreshed separately, so reading one must not make the other look
    /// up to date. The angles all turn about z and therefore simply add up.
    /// </summary>
    [Fact]
    public void A_cached_world_rotation_follows_changes_above_it_whichever_of_rotation_and_matrix_was_read()
    {
        var top = _engine.Scene.Create("top");
        var middle = _engine.Scene.Create("middle", top);
        var leaf = _engine.Scene.Create("leaf", middle);
        leaf.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        Assert.Equal(10f, leaf.Transform.Euler.Z, Eps);

        // Only rotations read so far: every matrix is still stale when the top turns.
        top.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        Assert.Equal(40f, leaf.Transform.Euler.Z, Eps);

        // Only the matrix read since: the rotation below must still see the middle turn.
        _ = leaf.Transform.Position;
        middle.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        // This read refreshes the matrix after the middle's turn; the rotation last read as 40
        // must still be recomputed to 30 + 20 + 10 = 60.
        _ = leaf.Transform.Position;
        Assert.Equal(60f, leaf.Transform.Euler.Z, Eps);

        var other = _engine.Scene.Create("other");
        other.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        leaf.SetParent(other, keepWorldPose: false);
        Assert.Equal(100f, leaf.Transform.Euler.Z, Eps);
        // The parent's rotation stands on the left of the product, and the match is exact, without
        // a tolerance.
        Assert.Equal(other.Transform.LocalRotation * leaf.Transform.LocalRotation, leaf.Transform.Rotation);
    }

    [Fact]
    public void Reparenting_under_itself_or_a_descendant_is_refused()
    {
        var a = _engine.Scene.Create("a");
        var b = _engine.Scene.Create("b", a);
        var c = _engine.Scene.Create("c", b);

        // Here c is a grandchild of a, so the check has to climb the whole chain and not just
        // compare direct parents.
        Assert.Throws<ArgumentException>(() => a.SetParent(c));
        Assert.Throws<ArgumentException>(() => a.SetParent(a));
        // A refused move must leave the hierarchy as it was: b still under a, and a still a root.
        Assert.Same(a, b.Parent);
        Assert.Null(a.Parent);
    }

    [Fact]
    public void Children_keep_their_order_and_moving_to_the_root_appends_to_the_roots()
    {
        var parent = _engine.Scene.Create("parent");
        var names = new[] { "c0", "c1", "c2" };
        foreach (var n in names)
        {
            _engine.Scene.Create(n, parent);
        }

        parent.SetChildIndex(parent.Children[2], 0);
        Assert.Equal(["c2", "c0", "c1"], parent.Children.Select(c => c.Name));

        // Index 1 is read after the reordering, so it picks c0 and not c1.
        var moved = parent.Children[1];
        moved.SetParent(null);
        Assert.Equal(["parent", "c0"], _engine.Scene.Roots.Select(r => r.Name));
    }

    [Theory]
    // Each axis alone, then combinations that exercise the z-x-y order.
    [InlineData(0f, 0f, 45f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 120f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(300f, 200f, 100f)]
    [InlineData(90f, 40f, 0f)]
    public void Euler_degrees_round_trip_through_the_quaternion(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        // Angles are compared by way of quaternions because several triples describe one rotation;
        // at x = 90, for instance, the y and z turns share an axis. A quaternion and its negative
        // are also the same rotation, hence the absolute value of the dot product below.
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));

        // The same rotation, whichever equivalent triple came back.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{q} vs {back}");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
}
