/*
 * Writes one message into a panel built by InboxScreen, finding the parts by name.
 */
namespace Aldimor.Patient;

/// <summary>The panel of one message. Its first child holds "Text", "DateText" and the portrait's frame "Image".</summary>
public sealed class PatientMessage : Behaviour
{
    public SceneObject UnreadImageFeedback = null!;

    public void hideUnreadImgFeedback() => UnreadImageFeedback.SetActive(false);

    public void Show(ClinicianMessage message, bool unread)
    {
        var body = Object.Child(0);
        body.Child("Text").Require<Text>().Value = message.Text;
        body.Child("DateText").Require<Text>().Value = message.Written.DayMonthYearTime(Helper.CurrentCulture());
        UnreadImageFeedback.SetActive(unread);

        // File.Exists is false for null, so a message without a portrait file also ends here, and
        // the path is not null below.
        var hasPortrait = File.Exists(message.PictureFile);
        body.Child("Image").SetActive(hasPortrait);
        if (!hasPortrait)
            return;

        Log.Info("loading " + message.PictureFile);
        // The first "Image" is the frame switched above, the second the picture within it.
        body.Child("Image/Image").Require<Image>().Sprite = Helper.LoadSprite(message.PictureFile!);
    }
}
