namespace Tarvo.Tests;

public class TextTests : CanvasTest
{
    [Theory]
    [InlineData("<b>Più</b> <color=#FF0000>rosso</color><br><size=150%>ora</size>", "Più rosso\nora")]
    [InlineData("<color=\"red\"><b>crossed</color></b>", "crossed")]
    [InlineData("3 < 4 <unknown> <size=big>", "3 < 4 <unknown> <size=big>")]
    [InlineData("</b><b>", "")]
    public void Tags_are_read_and_anything_else_is_shown(string value, string plain)
    {
        Show(Words(value).Ref(out Text text).Fill());
        Renderer.Snapshot().Dispose();
        Assert.Equal((plain, false), (text.Plain, text.HasMissingGlyphs));
    }

    [Fact]
    public void What_does_not_fit_is_reported_unless_it_may_shrink_or_be_elided()
    {
        Show(Words("Bewegungsumfang").Ref(out Text text).Size(220, 100));
        Assert.True(text.IsCutOff);

        text.MinFontSize = 20;
        Assert.False(text.IsCutOff);
        Assert.InRange(text.ShownFontSize, 20, 26);

        (text.MinFontSize, text.Wrap, text.Ellipsis) = (0, false, true);
        Assert.False(text.IsCutOff);
        Assert.InRange(text.InkRect.Width, 180, 220);
    }

    [Fact]
    public void A_moved_quad_carries_its_letter()
    {
        Show(Words("I").Set<Text>(letter => letter.FontSize = 200).Ref(out Text text).At(Anchor.Center));
        Assert.Equal("#FFFFFF", PixelAt(960, 600));

        text.SetQuads([.. text.GetQuads().Select(corner => corner + new Vector2(100, 300))]);
        Assert.Equal((Renderer.Background.ToString(), "#FFFFFF"), (PixelAt(960, 600), PixelAt(1060, 900)));
    }
}
