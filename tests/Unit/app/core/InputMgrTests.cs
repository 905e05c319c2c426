/*
 * Plays one touch through the input feed and checks which gesture is announced. Listeners for
 * swipes and long presses write into one list, so a second, unwanted event would show up in the
 * joined string.
 */
namespace Tarvo.Tests;

public sealed class InputMgrTests : StageTest
{
    private static readonly Vector2 Start = new(900, 600);

    /// <summary>
    /// After 0.7 seconds a finger held 99 away still makes a long press, even if it is lifted at
    /// 150, while 100 makes a swipe. An end at (150, 50) is too slanted for Right and too flat for
    /// UpRight, so nothing is heard.
    /// </summary>
    [Theory]
    [InlineData(0.4, 0, 0, 0, "")]
    [InlineData(0.7, 0, 0, 0, "long press")]
    [InlineData(0.7, 99, 150, 0, "long press")]
    [InlineData(0.7, 100, 100, 0, "Right")]
    [InlineData(0.2, 150, 50, 0, "")]
    [InlineData(0.2, 0, -150, 0, "Left")]
    [InlineData(0.2, 0, 0, -150, "Down")]
    [InlineData(0.2, 0, 110, 110, "UpRight")]
    [InlineData(0.2, 0, -110, -110, "DownLeft")]
    public void A_touch_is_a_swipe_a_long_press_or_nothing(double seconds, float heldAtX, float endX, float endY, string gesture)
    {
        EventNotification.Reset();
        var heard = new List<string>();
        var input = Spawn(new InputMgr());
        EventNotification.center.addListnerOn(typeof(OnSwipe), input, evt => heard.Add($"{((OnSwipe)evt).sAction.direction}"));
        EventNotification.center.addListnerOn(typeof(OnLongPress), input, _ => heard.Add("long press"));

        InputFeed.PointerDown(Start);
        RunFrames();
        InputFeed.PointerMove(Start + new Vector2(heldAtX, 0));
        RunSeconds(seconds);
        InputFeed.PointerUp(Start + new Vector2(endX, endY));
        RunFrames(3);

        Assert.Equal(gesture, string.Join(", ", heard));
    }
}
