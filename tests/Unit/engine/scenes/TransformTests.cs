/*
 * Checks rotation, parenting and anchored rectangles of transforms on objects that are not on a
 * stage. No frames are run, so positions and sizes have to be right as soon as they are read after
 * a change.
 */
namespace Tarvo.Tests;

public sealed class TransformTests
{
    /// <summary>
    /// Negative angles come back with 360 added. At 90 degrees about X, the turns about Y and Z
    /// share an axis and many pairs mean the same rotation; the reading has to put it all into Y.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -30, 0, 0, 330)]
    [InlineData(0, 0, 180, 0, 0, 180)]
    [InlineData(20, 200, 45, 20, 200, 45)]
    [InlineData(-10, 0, 0, 350, 0, 0)]
    [InlineData(0, -90, 0, 0, 270, 0)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    public void Euler_angles_read_back_from_0_to_360(float x, float y, float z, float readX, float readY, float readZ)
    {
        var transform = new SceneObject("any").Transform;
        transform.LocalEuler = new Vector3(x, y, z);
        AssertNear(new Vector3(readX, readY, readZ), transform.LocalEuler);
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_change_parents_without_moving()
    {
        var child = new SceneObject("child");
        var parent = new SceneObject("parent", child);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        AssertNear(new Vector3(1, 0, 0), child.Transform.Position);

        parent.Transform.LocalPosition = new Vector3(10, 0, 5);
        parent.Transform.LocalScale = new Vector3(2);
        parent.Transform.Rotate(0, 0, 90);
        // Scale comes first, then rotation, then position: 1, 0, 0 becomes 2, 0, 0, turns to 0, 2,
        // 0 and moves to 10, 2, 5.
        AssertNear(new Vector3(10, 2, 5), child.Transform.Position);

        child.SetParent(new SceneObject("other"), keepWorldPose: true);
        // The new parent sits at the origin, unturned and unscaled, so the local pose has to equal
        // the old world pose.
        AssertNear(new Vector3(10, 2, 5), child.Transform.LocalPosition);
        AssertNear(new Vector3(0, 0, 90), child.Transform.LocalEuler);
    }

    [Fact]
    public void Anchors_place_and_stretch_a_rectangle_as_its_parent_resizes()
    {
        var bar = new SceneObject("bar").Transform;
        var page = new SceneObject("page", bar.Object).Transform;
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1));
        // Both anchors lie on the page's top edge, at its left and right ends, so the offsets mean
        // 10 in from each side and a height of 50.
        bar.SetOffsets(new Vector2(10, -50), new Vector2(-10, 0));

        page.Size = new Vector2(400, 200);
        // Rect counts from the pivot, here the top left corner, while the position counts from the
        // page's centre: -200 + 10 = -190 across and 100 up. The width is 400 - 20.
        Assert.Equal(new Rect(0, -50, 380, 50), bar.Rect);
        AssertNear(new Vector3(-190, 100, 0), bar.LocalPosition);

        page.Size = new Vector2(800, 200);
        Assert.Equal(780, bar.Size.X);
    }

    /// <summary>
    /// Leaves room for rounding in the rotations. It does not wrap around, so 359.99 is not near 0.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual}");
}
