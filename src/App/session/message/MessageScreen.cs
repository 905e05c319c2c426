/*
 * Lays out the page for the clinician's words and fills the fields of the MessagePage that drives
 * it. Build creates that page, Portrait gives it the photo and the cover that fades off it, and
 * the page is attached once the tree is complete.
 */
namespace Aldimor.Session;

/// <summary>The page "messagePage": the clinician's portrait beside what they wrote.</summary>
internal static class MessageScreen
{
    private const float PortraitSide = 320;
    private const float AuthorWidth = 520;
    private const float UncoverSpeed = 3;

    public static SceneObject Build()
    {
        var page = new MessagePage();
        // MessagePage.init looks up "backButton" and "nextButton" by name among the widgets, so
        // these names must match there. The title's key is only a start: enter sets it anew for
        // before or after the session.
        return Kit.Page(MessagePage.Id,
                Kit.Header(
                    Kit.Title("title", key: "TITLE_BEFORE_MESSAGE").Ref(out page.title),
                    SpeechIcon.Build().Inactive().Ref(out page.speechIcon)),
                Kit.Split(
                    Kit.Card("author",
                        Portrait(page),
                        Kit.Heading("fisioName").Verbatim().Lines(2).Ref(out page.fisioName),
                        Kit.Note("role", key: "MESSAGE_AUTHOR_ROLE")).Centered().Width(AuthorWidth).Ref(out page.author),
                    Kit.Panel("letter",
                            Kit.Icon("quote", Icons.FormatQuoteOpen, Sizes.LargeIcon, Colors.Accent).Aligned(Align.Start),
                            Kit.Body("message").FontSize(FontSizes.Heading).Set<Text>(text => text.Rich = false).Ref(out page.message))
                        .Padded(Sizes.Margin).Justified(Align.Center)).Flex(),
                Kit.Footer(
                    Kit.SecondaryButton("backButton", key: "BACK", icon: Icons.ArrowLeft).AsWidget(),
                    Kit.Spacer(),
                    Kit.PrimaryButton("nextButton", key: "CONTINUE").AsWidget()))
            .With(page);
    }

    private static SceneObject Portrait(MessagePage page)
    {
        var cover = new SceneObject("cover").Background(Colors.Raised, Image.Round).Fill();
        // The fade waits for StartFadeOut, which LoadPortrait calls even when no picture could be
        // loaded, so the cover goes either way.
        page.fadeImg = new FadeOut { FadeOutImage = cover.Require<Image>(), FadeOutWhenTriggered = true, FadeSpeed = UncoverSpeed };
        return Kit.Avatar("portrait", size: PortraitSide).Containing(
            Kit.Picture("photo").Fill().Set<Image>(image => (image.Fit, image.CornerRadius) = (ImageFit.Cover, Image.Round))
                .Ref(out page.fiosoImg),
            cover.With(page.fadeImg));
    }
}
