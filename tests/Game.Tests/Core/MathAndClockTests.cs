/*
 * Checks the math helpers, curves, time formatting, frame clock, ids, global event and text
 * encoding against values worked out by hand. Most tests are plain calls, but the clock, the id
 * counter and the event keep static state, so those tests run frames, reset or deregister to get a
 * known result. The second class runs the Bezier component through one frame and reads the outcome
 * from its line renderer.
 */
using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public sealed class MathAndClockTests
{
    [Theory]
    [InlineData(1, 0, 0, 90)]
    [InlineData(0, 0, -1, 180)]
    [InlineData(0, 0, 1, 0)]
    public void HorizontalAngleIsHeadingFromPlusZ(float x, float y, float z, float expected) =>
        Assert.Equal(expected, MathUtil.HorizontalAngle(new Vector3(x, y, z)), 3);

    /// <summary>
    /// The arrays hold the X and Y values of a square from 0 to 10. The edges are not treated
    /// alike: (5, 0) on the lower edge counts as inside, (5, 10) on the upper edge as outside.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 10, false)]
    [InlineData(5, 0, true)]
    [InlineData(-1, 5, false)]
    [InlineData(11, 5, false)]
    public void IsInPolygonOnTheSquare(int x, int y, bool inside) =>
        Assert.Equal(inside, MathUtil.IsInPolygon(new[] { 0, 10, 10, 0 }, new[] { 0, 0, 10, 10 }, x, y));

    [Fact]
    public void SortPolygonPointOrdersAroundTheCentre()
    {
        // Listed in this order, the first two corners already form a diagonal, so an unsorted list
        // would fail.
        var pts = new List<Vector2> { new(0, 0), new(10, 10), new(10, 0), new(0, 10) };
        MathUtil.SortPolygonPoint(pts);
        // Walking the sorted points must trace the square's outline, not cross it.
        for (int i = 0; i < 4; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % 4];
            Assert.True(a.X == b.X || a.Y == b.Y, $"{a} -> {b} is a diagonal");
        }
    }

    [Fact]
    public void BezierPointListHasEndsAndMiddle()
    {
        var p0 = new Vector3(0, 0, 0);
        var p1 = new Vector3(5, 10, 0);
        var p2 = new Vector3(10, 0, 0);
        // Two segments give three points. The middle one is a quarter of each end plus half of p1:
        // X is 5 + 2.5 and 2.5 less, that is 5, and Y is 5.
        var list = Bezier.GetBezierPointList(2, p0, p1, p2);
        Assert.Equal(3, list.Count);
        Assert.Equal(p0, list[0]);
        Assert.Equal(new Vector3(5, 5, 0), list[1]);
        Assert.Equal(p2, list[2]);
        // Three control points make a quadratic curve, whatever the name says; its direction at 0
        // is twice p1 minus p0.
        Assert.Equal(new Vector3(10, 20, 0), Bezier.CalculateCubicBezierDir(0, p0, p1, p2));
    }

    [Fact]
    public void ChainedCurvesIgnoreAPartialSetOfControlPoints()
    {
        // Each curve takes three points and yields 50 vertices. Seven points therefore give two
        // curves, ending at points 2 and 5, and the seventh point is left out.
        var pts = Enumerable.Range(0, 7).Select(i => new Vector3(i, 0, 0)).ToList();
        var vertices = Bezier.ChainedCurveVertices(pts);
        Assert.Equal(100, vertices.Count);
        Assert.Equal(pts[2], vertices[49]);
        Assert.Equal(pts[5], vertices[99]);
    }

    /// <summary>
    /// The offsets 3 and 4 give 5; the height difference of 7 plays no part.
    /// </summary>
    [Fact]
    public void VectorXZDistanceIgnoresHeight() =>
        Assert.Equal(5f, VectorXZ.Distance(new Vector3(0, 5, 0), new Vector3(3, -2, 4)), 4);

    /// <summary>
    /// Minutes are not carried into hours: 3725 is 62 times 60 plus 5.
    /// </summary>
    [Theory]
    [InlineData(3725, "62:05")]
    [InlineData(59, "00:59")]
    public void MinSecString(long seconds, string expected) => Assert.Equal(expected, TimeTools.GetMinSecStr(seconds));

    /// <summary>
    /// A negative time gives unpadded zeros, unlike a true zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(-1, "0:0:0")]
    [InlineData(0, "00:00:00")]
    public void FullTimeString(long seconds, string expected) => Assert.Equal(expected, TimeTools.GetFullTimeStr(seconds));

    [Fact]
    public void ClockIsReadOncePerFrame()
    {
        var host = new HeadlessHost();
        host.RunFrame();
        long first = TimeTools.GetCurSystemTimeTicks();
        // Moving the clock alone changes nothing; the new time is picked up by the next frame.
        host.Clock.AdvanceSeconds(5);
        Assert.Equal(first, TimeTools.GetCurSystemTimeTicks());
        host.RunFrame();
        Assert.Equal(first + 5, TimeTools.GetCurSystemTimeTicks());
        // Despite its name the value is in whole seconds: there are ten million DateTime ticks to
        // a second.
        Assert.Equal(host.Clock.LocalNow.Ticks / 10_000_000, TimeTools.GetCurSystemTimeTicks());
    }

    [Fact]
    public void UuidCountsFromZeroInARun()
    {
        // The counter is static, so ids drawn earlier in the process would otherwise shift the
        // numbers.
        UUID.ResetForNewRun();
        Assert.Equal(0, UUID.GenUUID());
        Assert.Equal(1, UUID.GenUUID());
    }

    [Fact]
    public void GlobalEventCallsSubscribersInOrder()
    {
        var calls = new List<int>();
        DelegateDefine.NoParamDelegate a = () => calls.Add(1), b = () => calls.Add(2);
        // Raised with no subscriber here and again after both have left; neither call may throw or
        // add to the list.
        GlobalEvent.OnMeshLoadFinished();
        GlobalEvent.RegisterOnMeshLoadFinished(a);
        GlobalEvent.RegisterOnMeshLoadFinished(b);
        GlobalEvent.OnMeshLoadFinished();
        GlobalEvent.DeregisterOnMeshLoadFinished(a);
        GlobalEvent.DeregisterOnMeshLoadFinished(b);
        GlobalEvent.OnMeshLoadFinished();
        Assert.Equal(new[] { 1, 2 }, calls);
    }

    [Fact]
    public void EncryptedTextRoundTrips()
    {
        Assert.Equal("", EncryptBytes.Decode(null));
        Assert.Equal("ad-unit-7", new EncryptBytes(EncryptBytes.Encode("ad-unit-7"), "").RawValue);
    }
}

public sealed class BezierComponentTests
{
    [Fact]
    public void DrawsTwoCurvesFromSevenControlPointsIntoItsLine()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("Trail");
        var line = obj.AddComponent<LineRenderer>();
        var bezier = obj.AddComponent<Bezier>();
        bezier.layerOrder = 3;
        bezier.controlPoints = Enumerable.Range(0, 7).Select(i =>
        {
            var p = new SceneObject("P" + i);
            p.Transform.Position = new Vector3(i, 0, 0);
            return p.Transform;
        }).ToArray();
        // The line is filled during the frame. The last vertex sits on control point 5, as the
        // seventh point completes no curve.
        host.RunFrame();
        Assert.Equal(2, bezier.curveCount);
        Assert.Equal(100, line.PositionCount);
        Assert.Equal(3, line.SortingOrder);
        Assert.Equal(new Vector3(5, 0, 0), line.GetPosition(99));
    }
}
