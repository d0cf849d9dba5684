/*
 * Checks the numeric helpers: the jittered Halton spread, the 2D look-at rotation and the range
 * remap. HaltonRange takes its jitter from the random source of the entered QorRuntime, so those
 * tests replace it with scripted fractions and can expect exact numbers. The rest depends on its
 * arguments alone.
 */
using System.Numerics;
using Game.Shared.Helpers;
using Game.Tests.Support;
using Qor.Services.Platform;

namespace Game.Tests.Shared.Helpers;

[Collection(GameStaticsCollection.Name)]
public sealed class MathHelperTests : IDisposable
{
    private readonly QorRuntime _runtime = new QorRuntime().Enter();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Halton_range_spreads_a_fresh_indexer_over_the_middle_then_the_quarters_within_the_jitter()
    {
        _runtime.Random = new ScriptedRandom(fractions: [0f, 1f, 0.5f]);
        var indexer = 0;

        var first = MathHelper.HaltonRange(ref indexer, 10f, 20f, 2);
        var second = MathHelper.HaltonRange(ref indexer, 10f, 20f, 2);
        var third = MathHelper.HaltonRange(ref indexer, 10f, 20f, 2);

        Assert.Equal(3, indexer);
        // Base 2 gives 0.5, 0.25 and 0.75 for the first three indices, so 15, 12.5 and 17.5 in
        // this range. The scripted fractions 0, 1 and 0.5 then shift them by +1, -1 and 0.
        Assert.Equal(16f, first, 4);
        Assert.Equal(11.5f, second, 4);
        Assert.Equal(17.5f, third, 4);
    }

    [Fact]
    public void Halton_range_of_an_empty_range_is_its_end_and_the_indexer_wraps()
    {
        _runtime.Random = new ScriptedRandom(fractions: [1f, 0f]);
        var indexer = MathHelper.HALTON_MAX_IDX;

        // The jitter is scripted at both of its extremes, yet the result stays exactly 3: an empty
        // range leaves no room for it.
        Assert.Equal(3f, MathHelper.HaltonRange(ref indexer, 3f, 3f, 2));
        Assert.Equal(1, indexer);
        Assert.Equal(3f, MathHelper.HaltonRange(ref indexer, 3f, 3f, 2));
    }

    /// <summary>
    /// A Halton value is built by dividing the index by the base until nothing is left, and
    /// dividing by 1 never gets there.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_halton_base_below_two_is_refused_instead_of_looping(int baseNum) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => MathHelper.GetHaltonValue(5, baseNum));

    [Fact]
    public void Look_at_turns_the_up_axis_onto_any_direction_as_the_arc_tangent_would()
    {
        for (var degrees = -180f; degrees <= 180f; degrees += 0.7f)
        {
            var angle = degrees * MathF.PI / 180f;
            // The direction needn't be normalised; its length must not affect the turn.
            foreach (var length in new[] { 0.3f, 1f, 25f })
            {
                var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
                var turn = MathHelper.LookAt2d(dir);
                // The up axis already points at 90 degrees, hence the quarter turn taken off. Z
                // and W are compared directly although q and -q are the same rotation, so the sign
                // counts too: a direction of -135 degrees means a turn of -225 and a W of about
                // -0.38.
                var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(dir.Y, dir.X) - (MathF.PI / 2f));
                Assert.Equal(expected.Z, turn.Z, 1e-5f);
                Assert.Equal(expected.W, turn.W, 1e-5f);
                var up = Vector3.Transform(Vector3.UnitY, turn);
                Assert.Equal(MathF.Cos(angle), up.X, 1e-5f);
                Assert.Equal(MathF.Sin(angle), up.Y, 1e-5f);
            }
        }

        // The zero vector has no direction and is treated like +X, a turn of -90 degrees.
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f), MathHelper.LookAt2d(Vector2.Zero));
    }

    /// <summary>
    /// Dividing 7 - 2 by a source length of 0 would give infinity, so the empty range has to be
    /// caught first.
    /// </summary>
    [Fact]
    public void Remap_of_an_empty_source_range_gives_the_target_start_not_nan() =>
        Assert.Equal(4f, 7f.Remap(2f, 2f, 4f, 8f));
}
