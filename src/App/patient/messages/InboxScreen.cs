/*
 * Assembles the object trees for the message list, the newest message's page and the home card,
 * and connects them to the behaviours that fill them at run time. The list and the newest-message
 * holder each give their behaviour a template that makes message panels, and attach it to the
 * column whose children it replaces. Panel is the shape they share, with its own text size and
 * line limit in each place.
 */
namespace Aldimor.Patient;

/// <summary>The clinician's messages: the list, the newest on a page of its own, and the newest on a card of the home.</summary>
internal static class InboxScreen
{
    private const float PortraitSide = 72, MailboxSide = 240;
    private const int CardLines = 3;

    /// <param name="back">The way out, where no side menu offers one.</param>
    public static SceneObject Build(SceneObject? back = null)
    {
        // Created before the page because the calls below store the objects they build in its
        // fields.
        var messages = new FillPatientMessages
        {
            headerTemplate = new Template("MessageText", () => Kit.Subheading("MessageText").Tinted(Colors.Quiet)),
            panelTemplate = new Template("MessagePanel", () => Panel(FontSizes.Body).Background(Colors.Panel).Padded(Sizes.Gap)),
        };
        var list = Kit.ScrollList("MessageList").Content(out var rows);
        rows.With(messages);
        // Only a page without a way back gets the button to the newest message; otherwise toNewest
        // stays null, which the behaviour allows for. The spinner and the two notices go in the
        // list, not in its rows, since refilling destroys everything under the rows.
        return Kit.Page("Messages",
            Kit.Header(back, Kit.Title("MessagesTitle", "MESSAGES"), back == null ? NewestButton().Ref(out messages.toNewest) : null),
            list.Containing(Kit.Spinner("MessagesSpinner").At(Anchor.Center).Ref(out messages.waiting), Mailbox().Ref(out messages.empty),
                Unfetched().Ref(out messages.unfetched)));
    }

    public static SceneObject Newest(SceneObject back) =>
        Kit.Page("NewestMessage",
            Kit.Header(back, Kit.Title("NewestTitle", "MESSAGES_FROM_CLINICIAN")),
            Kit.Panel("Letter", NewestHolder(() => Panel(FontSizes.Title), Mailbox(), Unfetched())).Padded(Sizes.Margin).Flex());

    public static SceneObject Card()
    {
        var open = new Aldimor.Accounts.Navigation.Messages();
        var card = HomeCard.Build("MessageCard", "MESSAGES_FROM_CLINICIAN",
            NewestHolder(() => Panel(FontSizes.Body, CardLines).Padded(new Insets(Top: Sizes.SmallGap)),
                Kit.Note("NoMessage", "MESSAGES_EMPTY").Centered().Fill(),
                Kit.Note("MessagesUnfetched", "MESSAGES_UNFETCHED").Centered().Fill()));
        // The label must bear this name, by which NumMessages.UpdateShown finds the counter. The
        // pill around it starts hidden and is shown once the count is above zero.
        card.Child("Heading").Containing(
            Kit.Pill("UnreadCount").LabelNamed(NumMessages.ObjectName).Set<Text>(text => text.Object.Add(new NumMessages())).Inactive());
        return card.LeadsTo(open.OnClick).With(open);
    }

    /// <summary>Has the menu line that leads back to the card bring its count up to date.</summary>
    public static HomeEntry CountingUnread(HomeEntry home)
    {
        var back = new BackToMainPage();
        home.Item.Tappable(back.OnClick).With(back);
        return home;
    }

    private static SceneObject NewestButton()
    {
        var open = new Assign();
        return Kit.QuietButton("toNewestMessage", "MESSAGES_NEWEST", onClick: open.OnClick, icon: Icons.ArrowExpand).With(open);
    }

    private static SceneObject NewestHolder(Func<SceneObject> panel, SceneObject empty, SceneObject unfetched)
    {
        var newest = new FillPatientMessagesMain
        {
            panelTemplate = new Template("MessagePanel", panel),
            empty = empty,
            unfetched = unfetched.Inactive(),
        };
        // The two notices stand beside "Panels", not inside it: the behaviour destroys the
        // children of its own object at each fill, and would lose them.
        return new SceneObject("Newest", Kit.Column().Named("Panels").Fill().With(newest), empty, unfetched).Flex();
    }

    private static SceneObject Mailbox() =>
        Kit.Column(Kit.Picture("Mailbox").Size(MailboxSide).With(new EmptyMailImage()), Kit.Note("NoMessagesText", "MESSAGES_EMPTY"))
            .Named("NoMessages").Centered().Fill();

    /// <summary>In place of the list, when the server could not be asked and no message is stored.</summary>
    private static SceneObject Unfetched() =>
        Kit.EmptyState("MessagesUnfetched", Icons.CloudOffOutline, key: "MESSAGES_UNFETCHED").Fill().Inactive();

    /// <param name="lines">0 for as many as the message needs.</param>
    private static SceneObject Panel(float fontSize, int lines = 0)
    {
        const float Indent = PortraitSide + Sizes.MediumGap;
        var message = new PatientMessage();
        var portrait = Kit.Picture("Image").Fill().Set<Image>(image => (image.Fit, image.CornerRadius) = (ImageFit.Cover, Image.Round));
        // PatientMessage.Show takes the first child of this column and looks up "Text", "DateText"
        // and "Image" in it, so the stack must stay first and the names must match. The avatar
        // lies behind the portrait's frame and is what remains when that frame is hidden for want
        // of a picture.
        return Kit.Column(
                Kit.Stack(
                        Kit.Avatar("Avatar", size: PortraitSide).At(Anchor.TopLeft),
                        new SceneObject("Image", portrait).Size(PortraitSide).At(Anchor.TopLeft),
                        Kit.Caption("DateText").Lines(1).Height(PortraitSide),
                        Kit.Pill("UnreadImageFeedback", "MESSAGE_NEW").At(Anchor.TopRight, y: Sizes.TinyGap)
                            .Ref(out message.UnreadImageFeedback),
                        Kit.Body("Text").Verbatim().FontSize(fontSize).Lines(lines))
                    .Padded(new Insets(Left: Indent)))
            .With(message);
    }
}
