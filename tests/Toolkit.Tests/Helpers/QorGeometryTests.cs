/*
 * Pins the vector helpers and the debug shapes to hand-computed numbers. A field initialiser
 * enters a runtime first, then the constructor hands QorDebugDrawer a recorder, so each shape a
 * test draws ends up as start and end points in a list. The tests read that list back in drawing
 * order, the first entry being the first line drawn. xUnit builds a new instance for each test, so
 * each begins with an empty recorder.
 */
using System.Numerics;
using Engine.Core;
using Qor.Services.Helpers;
using Qor.Services.Platform;

namespace Toolkit.Tests.Helpers;

public sealed class QorGeometryTests : IDisposable
{
    private readonly LineRecorder _lines = new();

    private readonly QorRuntime _runtime = new QorRuntime().Enter();

    public QorGeometryTests() => QorDebugDrawer.Lines = _lines;

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Move_toward_reaches_a_target_exactly_one_step_away()
    {
        var at = new Vector2(0, 0).QorMoveToward(new Vector2(3, 4), 5, out var reached);
        Assert.True(reached);
        Assert.Equal(new Vector2(3, 4), at);

        // The target is 10 away, so a step of 5 gets halfway, to (3, 4), and must report that it
        // has not arrived.
        at = new Vector2(0, 0).QorMoveToward(new Vector2(6, 8), 5, out reached);
        Assert.False(reached);
        Assert.Equal(new Vector2(3, 4), at);
    }

    [Fact]
    public void Valid_step_is_always_a_displacement()
    {
        // The result is relative to the start. The offset (6, 8) has length 10 and is cut to 5,
        // giving (3, 4); the second target is only 1 away, so its whole offset (1, 0) comes back.
        Assert.Equal(new Vector2(3, 4), new Vector2(1, 1).QorGetValidStepTo(new Vector2(7, 9), 5));
        Assert.Equal(new Vector2(1, 0), new Vector2(1, 1).QorGetValidStepTo(new Vector2(2, 1), 5));
    }

    [Fact]
    public void With_replaces_one_component()
    {
        Assert.Equal(new Vector3(1, 9, 3), new Vector3(1, 2, 3).QorWithY(9));
        Assert.Equal(new Vector2(9, 2), new Vector2(1, 2).QorWithX(9));
    }

    [Fact]
    public void Circle_is_ten_lines_closing_on_its_start()
    {
        QorDebugDrawer.Circle(new Vector2(1, 1), 2, Color.White, 1);

        Assert.Equal(10, _lines.Lines.Count);
        Assert.Equal(new Vector3(3, 1, 0), _lines.Lines[0].Start);
        Assert.True(Vector3.Distance(new Vector3(3, 1, 0), _lines.Lines[^1].End) < 1e-5f);
        Assert.All(_lines.Lines, l => Assert.Equal(0, l.Start.Z));
    }

    [Fact]
    public void Box_turns_its_corners_about_the_origin()
    {
        QorDebugDrawer.Box(new Vector2(10, 0), new Vector2(4, 2), 90, Color.White, 1);

        Assert.Equal(4, _lines.Lines.Count);
        // (-2, 1) turned 90 degrees (x toward y) is (-1, -2)
        Assert.True(Vector3.Distance(new Vector3(9, -2, 0), _lines.Lines[0].Start) < 1e-5f);
        // Compared exactly, unlike the corner above: the last edge has to end on the very value
        // the first one began with.
        Assert.Equal(_lines.Lines[0].Start, _lines.Lines[^1].End);
    }

    [Fact]
    public void Point_draws_nothing_and_rays_keep_their_direction()
    {
        QorDebugDrawer.Point(Vector2.One, Color.White, 1);
        Assert.Empty(_lines.Lines);

        // Ray scales the direction as given, so (2, 0) times 3 ends at (6, 0). LineToward goes 2
        // units towards its target, so the distance of 10 has no effect on the length.
        QorDebugDrawer.Ray(Vector2.Zero, new Vector2(2, 0), 3, Color.White, 1);
        QorDebugDrawer.LineToward(Vector2.Zero, new Vector2(0, 10), 2, Color.White, 1);
        Assert.Equal(new Vector3(6, 0, 0), _lines.Lines[0].End);
        Assert.Equal(new Vector3(0, 2, 0), _lines.Lines[1].End);
    }

    private sealed class LineRecorder : IQorDebugLines
    {
        public List<(Vector3 Start, Vector3 End)> Lines { get; } = [];

        /// <summary>
        /// Colour and duration are dropped, so no test here can check them.
        /// </summary>
        public void DrawLine(Vector3 start, Vector3 end, Color color, float duration) => Lines.Add((start, end));
    }
}
