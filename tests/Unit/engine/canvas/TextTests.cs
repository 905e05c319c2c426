/*
 * Checks how text is parsed, measured, broken into lines, shortened and drawn. Some tests show a
 * Text on the canvas and read its state or the pixels, while others take only its Block, which
 * measures and breaks lines without being shown. The line breaking tests sweep over many widths,
 * because a rule may fail at just a few of them. Line starts and ends are indices into the plain
 * text, so where a value has no tags they index the value itself.
 */
namespace Tarvo.Tests;

public class TextTests : CanvasTest
{
    /// <summary>
    /// The cases cover tags closed in the wrong order, a tag name that is not known, a size that is
    /// not a number, and tags with nothing between them. The second and third of these stay in the
    /// text as typed.
    /// </summary>
    [Theory]
    [InlineData("<b>Più</b> <color=#FF0000>rosso</color><br><size=150%>ora</size>", "Più rosso\nora")]
    [InlineData("<color=\"red\"><b>crossed</color></b>", "crossed")]
    [InlineData("3 < 4 <unknown> <size=big>", "3 < 4 <unknown> <size=big>")]
    [InlineData("</b><b>", "")]
    public void Tags_are_read_and_anything_else_is_shown(string value, string plain)
    {
        Show(Words(value).Ref(out Text text).Fill());
        // The picture is not compared with anything. It is taken so that the value also goes
        // through drawing, even when no character is left.
        Renderer.Snapshot().Dispose();
        Assert.Equal((plain, false), (text.Plain, text.HasMissingGlyphs));
    }

    [Fact]
    public void What_does_not_fit_is_reported_unless_it_may_shrink_or_be_elided()
    {
        // A single word has no space to wrap at, so only a smaller font or an ellipsis can make it
        // fit the 220.
        Show(Words("Bewegungsumfang").Ref(out Text text).Size(220, 100));
        Assert.True(text.IsCutOff);

        // No frame is run after these changes, so the text has to work out its fit again when it
        // is read.
        text.MinFontSize = 20;
        Assert.False(text.IsCutOff);
        Assert.InRange(text.ShownFontSize, 20, 26);

        (text.MinFontSize, text.Wrap, text.Ellipsis) = (0, false, true);
        Assert.False(text.IsCutOff);
        // The lower bound matters too: an ellipsis that dropped far more letters than needed would
        // leave the ink narrower than 180.
        Assert.InRange(text.InkRect.Width, 180, 220);
    }

    [Fact]
    public void A_moved_quad_carries_its_letter()
    {
        Show(Words("I").Set<Text>(letter => letter.FontSize = 200).Ref(out Text text).At(Anchor.Center));
        Assert.Equal("#FFFFFF", PixelAt(960, 600));

        // The corners move by 100, 300, so the white pixel has to turn up at 960 + 100, 600 + 300
        // and the old place has to show the background again.
        text.SetQuads([.. text.GetQuads().Select(corner => corner + new Vector2(100, 300))]);
        Assert.Equal((Renderer.Background.ToString(), "#FFFFFF"), (PixelAt(960, 600), PixelAt(1060, 900)));
    }

    [Theory]
    [InlineData("Più già così", 74.88f)]
    [InlineData("Wave To AV", 32)]
    [InlineData("Übungen für die Straße", 33.3f)]
    [InlineData("Déjà l’œuvre", 25)]
    public void A_text_is_as_wide_as_its_font_measures_it(string value, float size)
    {
        var text = new Text { Value = value, FontSize = size };
        var font = text.Block.FontAt(0);

        // The font measures the string as a whole, so pairs that are kerned, as in the second
        // case, must be set as closely by the block. The odd sizes would show up advances that are
        // rounded to whole pixels.
        Assert.Equal(font.MeasureText(value), text.Block.NaturalWidth, 0.01f);
        Assert.Equal((value.Length, false), (text.Block.Glyphs.Length, text.HasMissingGlyphs));
    }

    [Fact]
    public void Thousands_grouped_with_a_narrow_space_stay_close_and_on_one_line()
    {
        // French groups thousands with a narrow space that does not break, and the culture data
        // supplies it here, not the test.
        var figure = 1460.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("fr-FR"));
        var (block, together, apart) = (new Text { Value = figure, FontSize = 64 }.Block, Width("1460"), Width("1 460"));
        Assert.False(block.HasMissingGlyphs);
        // The width has to lie clearly between the figure with no space and the one with an
        // ordinary space, so the narrow space is neither lost nor replaced by a wide one.
        Assert.InRange(block.NaturalWidth, together + 1, apart - 4);

        var points = new Text { Value = "XP " + figure, FontSize = 64 }.Block;
        // One unit too little forces a break. It has to fall after the three characters of "XP "
        // and not inside the figure.
        Assert.Equal([0, 3], points.Break(points.NaturalWidth - 1).Select(line => line.Start));

        static float Width(string value) => new Text { Value = value, FontSize = 64 }.Block.NaturalWidth;
    }

    [Fact]
    public void Letters_that_join_are_one_glyph_that_no_line_or_ellipsis_splits()
    {
        // "ffi" and "fl" are ligatures, and an e with a combining accent is set as one letter: ten characters fewer to draw.
        Show(Words("office <b>flow</b> cafe\u0301 officeofficeoffice").Ref(out Text text).Fill());
        var block = text.Block;
        // Four times "ffi" saves two glyphs each, "fl" saves one and the accent one: 8 + 1 + 1 =
        // 10.
        Assert.Equal(block.Markup.Plain.Length - 10, block.Glyphs.Length);
        Assert.False(text.HasMissingGlyphs);
        // The accent belongs to the box of its e, so it has no width of its own.
        Assert.Equal(0, text.Placed.CharacterBox(block.Markup.Plain.IndexOf('\u0301')).Width);

        // The long word without spaces has to break inside on narrow lines, which is where a
        // ligature could be split.
        for (var width = 60f; width < 200; width += 3)
        {
            Assert.All(block.Break(width)[1..], line => Assert.True(StartsCluster(line.Start), $"a line at {width} begins at {line.Start}"));
            // With no limit on the width the whole text is one line, so Elide alone decides where
            // to cut.
            var elided = block.Elide(block.Break(float.PositiveInfinity)[0], width);
            Assert.True(StartsCluster(elided.End), $"the ellipsis at {width} follows {elided.End}");
        }

        // A character that is drawn as part of an earlier one has an empty glyph range. In
        // "office" the first f owns the ligature, so a line may start at 1 but not at 2 or 3. The
        // end of the text has no glyph to ask for and counts as a start.
        bool StartsCluster(int index) => index == block.Advances.Length || block.GlyphsOf(index, index + 1) is { Start: var start, End: var end } && !start.Equals(end);
    }

    [Theory]
    [InlineData("Cinq séances faites, et votre genou plie déjà mieux. Continuez ainsi !")]
    [InlineData("Séance : exercices avec le capteur ; prêt ? Dites « bonjour » à tous")]
    public void A_line_never_begins_with_the_punctuation_that_a_space_sets_apart_nor_ends_on_a_guillemet(string value)
    {
        // From a width that holds every word with its mark, so that no line has to break inside one.
        var block = new Text { Value = value, FontSize = 32 }.Block;
        for (var width = 200f; width < block.NaturalWidth; width += 2)
        {
            var lines = block.Break(width);
            Assert.All(lines[1..], line => Assert.DoesNotMatch("^[!?:;»]", value[line.Start..]));
            // The pattern allows spaces after the guillemet, so it holds whether or not a line's
            // range includes the space it was broken at. The last line is left out because no
            // break follows it.
            Assert.All(lines[..^1], line => Assert.DoesNotMatch("« *$", value[line.Start..line.End]));
        }
    }

    [Theory]
    [InlineData("exercices restants, celui-ci compris", "ci compris")]
    [InlineData("Relevez-le doucement, puis reposez-le", "le")]
    public void A_line_never_begins_with_the_two_letters_after_a_hyphen(string value, string part)
    {
        // From a width that holds its widest word, so that no line has to break inside one.
        var block = Block(value);
        // The split is on spaces only, so "celui-ci" counts as one word and the narrowest width
        // still holds it whole.
        for (var width = value.Split(' ').Max(word => Block(word).NaturalWidth); width < block.NaturalWidth; width += 2)
            Assert.All(block.Break(width)[1..], line => Assert.False(value[line.Start..].StartsWith(part, StringComparison.Ordinal), $"at {width}"));

        // A longer part may begin one, as a word that is too long for the line has to break somewhere.
        var squat = Block("Mini-squat");
        // Five letters follow this hyphen, so the rule for two does not apply and the word gives
        // two lines.
        Assert.Equal(2, squat.Break(squat.NaturalWidth - 10).Length);

        static TextBlock Block(string value) => new Text { Value = value, FontSize = 32 }.Block;
    }

    /// <summary>
    /// The last two cases cannot be kept: with only two words a break has to leave one alone, and a
    /// line feed puts "go" on a line of its own at any width.
    /// </summary>
    [Theory]
    [InlineData("minutes of exercise to go", true)]
    [InlineData("minuti di esercizio da fare", true)]
    [InlineData("two words", false)]
    [InlineData("one line\nand then a\ngo", false)]
    public void A_text_that_keeps_its_last_words_never_leaves_the_last_alone_on_a_line(string value, bool kept)
    {
        // From a width that holds its widest word, so that no line has to break inside one.
        var block = Block(value);
        // Index of the last word's first letter. A last line that starts exactly there holds that
        // word alone.
        var last = value.LastIndexOfAny([' ', '\n']) + 1;
        var alone = 0;
        for (var width = value.Split(' ', '\n').Max(word => Block(word).NaturalWidth); width < block.NaturalWidth; width += 2)
        {
            var lines = block.Break(width);
            alone += lines[^1].Start == last ? 1 : 0;
            Assert.True(!kept || lines[^1].Start < last, $"at {width} the last line is '{value[lines[^1].Start..]}'");
        }
        // This works both ways: a text that cannot be kept must leave its last word alone at one
        // width or more, which also shows that the sweep reached such a break.
        Assert.Equal(kept, alone == 0);

        // Built directly, not through Text, so that keepLastWords can be passed in. Markup is read
        // with rich off, which leaves the value as it is.
        static TextBlock Block(string value) => new(Markup.Parse(value, rich: false, FontWeight.Regular, 32), 32, 1, keepLastWords: true);
    }

    [Fact]
    public void An_ellipsis_follows_the_last_word_and_not_the_space_or_the_comma_after_it()
    {
        // Cut on one line, and on the last line that a box of two keeps.
        Show(Words("Results Results Results Results").Ref(out Text line).Set<Text>(text => (text.Wrap, text.Ellipsis) = (false, true)).Size(300, 60),
            Words("Results, Results, Results, Results, Results").Ref(out Text box).Set<Text>(text => text.Ellipsis = true).Size(300, 84));
        foreach (var text in new[] { line, box })
        {
            var last = text.Placed.Lines[^1];
            Assert.True(last.Elided);
            Assert.True(char.IsLetter(text.Plain[last.End - 1]), $"the ellipsis follows '{text.Plain[last.End - 1]}'");
            // The width of a shortened line counts the kept characters and the ellipsis, but not
            // the space or comma that was dropped.
            Assert.Equal(text.Block.Advances[last.Start..last.End].Sum() + text.Block.FontAt(0).MeasureText("…"), last.Width, 0.01f);
        }
    }

    [Fact]
    public void The_quads_at_rest_draw_what_the_text_draws()
    {
        // The sample mixes weights, sizes, ligatures, a combining accent, a kerned pair and a line
        // feed, as the quads have to reproduce every one of them.
        Show(Words("Tarvo <b>office</b> flow\ncafe\u0301 <size=150%>Straße</size> AV").Ref(out Text text).Size(900, 400).At(Anchor.Center));
        var still = Picture();

        text.SetQuads(text.GetQuads());
        Assert.Equal(still, Picture());

        // Hashes the raw pixels, so pictures compare as short strings and a single differing byte
        // fails the test. A failure tells that they differ, but not where.
        static string Picture()
        {
            using var picture = Renderer.Snapshot();
            using var bitmap = SkiaSharp.SKBitmap.FromImage(picture);
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bitmap.GetPixelSpan()));
        }
    }
}
