/*
 * Checks the area tests of AreaCheckTool at the points where inside turns into outside, for
 * circles, sectors, rectangles and free quadrilaterals. The constructor runs anew for each case,
 * so the source transform starts at the origin without a turn, and a test that moves it does not
 * disturb another. Targets therefore read as plain offsets: +Z is ahead and X is to the side.
 */
using System.Numerics;
using Engine;
using Game.Characters;

namespace Game.Tests.Npc;

/// <summary>The area tests on their edges.</summary>
public sealed class AreaCheckTests
{
    private readonly Transform mSource;

    public AreaCheckTests()
    {
        // The runtime is made current first, so that the source object is created within it.
        new HeadlessHost(1).Runtime.MakeCurrent();
        mSource = new SceneObject("Source").Transform;
    }

    [Theory]
    [InlineData(3f, 0f, 3f, true)]       // on the circle: inside
    [InlineData(3.01f, 0f, 3f, false)]
    [InlineData(0f, 10f, 0.5f, true)]    // height does not count
    public void CircleIsInclusiveOnTheGroundPlane(float x, float y, float range, bool inside) =>
        Assert.Equal(inside, AreaCheckTool.CheckInCircle(new Vector3(x, y, 0f), Vector3.Zero, range));

    [Theory]
    [InlineData(0f, 0f, 5f, 60f, true)]     // the source's own point
    [InlineData(0f, 5f, 5f, 60f, false)]    // exactly at the radius: outside
    [InlineData(0f, 4.99f, 5f, 60f, true)]
    [InlineData(30.9f, 3f, 5f, 60f, true)]  // half-angle 30 plus one degree of tolerance
    [InlineData(31.1f, 3f, 5f, 60f, false)]
    [InlineData(180f, 3f, 5f, 360f, true)]  // a full circle sees behind
    public void SectorHasAStrictRadiusAndOneDegreeOfTolerance(float bearing, float distance, float radius, float angle, bool inside)
    {
        float rad = bearing * MathF.PI / 180f;
        // The bearing runs from +Z towards +X: 0 gives (0, 0, 1), straight ahead, and 90 gives (1,
        // 0, 0).
        var target = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * distance;
        Assert.Equal(inside, AreaCheckTool.CheckInSector(target, mSource, radius, angle));
    }

    /// <summary>
    /// Unlike the circle, the sector counts height, as the angle is taken in space. The limit is
    /// half the angle plus one: 89 gives 45.5, 88 gives exactly 45, which still passes, and 86
    /// gives 44.
    /// </summary>
    [Theory]
    [InlineData(89f, true)]
    [InlineData(88f, true)]  // 45 degrees is within 44 + 1
    [InlineData(86f, false)]
    public void ATargetOneMetreUpAtOneMetreAheadIsAt45Degrees(float angle, bool inside) =>
        Assert.Equal(inside, AreaCheckTool.CheckInSector(new Vector3(0f, 1f, 1f), mSource, 5f, angle));

    /// <summary>
    /// The area is 4 long and 2 wide. Z must lie strictly between 0 and 4, while X may reach half
    /// the width, 1, inclusive.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]   // level with the source
    [InlineData(0f, -1f, false)]  // behind
    [InlineData(0f, 0.01f, true)]
    [InlineData(1f, 2f, true)]    // on the side edge
    [InlineData(1.01f, 2f, false)]
    [InlineData(0f, 4f, false)]   // at the far end
    public void ForwardRectangleStartsStrictlyAhead(float x, float z, bool inside) =>
        Assert.Equal(inside, AreaCheckTool.CheckInForwardRectangle(new Vector3(x, 0f, z), mSource, 4f, 2f));

    /// <summary>
    /// The length of 4 is split around the source, so Z must stay strictly between -2 and 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.99f, true)]
    [InlineData(0f, -2f, false)]
    [InlineData(1f, -1f, true)]
    public void CentreRectangleIsStrictAlongAndInclusiveAcross(float x, float z, bool inside) =>
        Assert.Equal(inside, AreaCheckTool.CheckInCenterRectangle(new Vector3(x, 0f, z), mSource, 4f, 2f));

    [Fact]
    public void RectanglesFollowTheSourcesTurn()
    {
        mSource.Position = new Vector3(10f, 0f, 10f);
        // A yaw of 90 turns ahead from +Z to +X, so the target is (12, 0, 10). If the turn were
        // ignored, that point would be 2 to the side, beyond the half-width of 0.5, and the test
        // would fail.
        mSource.EulerAngles = new Vector3(0f, 90f, 0f);
        var ahead = mSource.Position + mSource.Forward * 2f;
        Assert.True(AreaCheckTool.CheckInForwardRectangle(ahead, mSource, 4f, 1f));
        Assert.False(AreaCheckTool.CheckInForwardRectangle(mSource.Position - mSource.Forward * 2f, mSource, 4f, 1f));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, 0.5f, false)]  // on the left edge
    [InlineData(1f, 1f, false)]    // a corner
    [InlineData(1.5f, 0.5f, false)]
    public void QuadrilateralPutsEdgePointsOutsideInEitherTurningDirection(float x, float y, bool inside)
    {
        var t = new Vector2(x, y);
        Vector2 lu = new(0f, 1f), ld = new(0f, 0f), rd = new(1f, 0f), ru = new(1f, 1f);
        Assert.Equal(inside, AreaCheckTool.CheckInRectangle(t, lu, ld, rd, ru));
        // The same corners in reverse order, which turns the outline the other way round; the
        // answer must not change.
        Assert.Equal(inside, AreaCheckTool.CheckInRectangle(t, ru, rd, ld, lu));
    }
}
