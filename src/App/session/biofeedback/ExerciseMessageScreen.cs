/*
 * Builds the dialog, inactive, around a new ExerciseMessage. The Ref calls hand it the labels and
 * the retry button, which it rewrites for the message at hand.
 */
namespace Aldimor.Session;

/// <summary>The dialog that comes up when an exercise is not going as it should.</summary>
internal static class ExerciseMessageScreen
{
    public static SceneObject Build()
    {
        var message = new ExerciseMessage();
        // The texts here are starting values that setMessageType replaces. The button "tryAgain"
        // gets no click handler, because Say assigns one together with its label.
        return Kit.Dialog(ExerciseMessage.ObjectName,
                Kit.Emblem("messageEmblem", Icons.LightbulbOnOutline, color: Colors.Gold),
                Kit.Title("messageTitle", key: "EX_MSG_NO_MOV_TITLE").Ref(out message.title),
                Kit.Body("messageText", key: "EX_MSG_NO_MOV_DESC").FontSize(FontSizes.Subheading).Ref(out message.desc),
                Kit.Row(
                    Kit.SecondaryButton("skipExercise", key: "SKIP", onClick: message.nextExer, icon: Icons.SkipNext)
                        .Set<Translation>(label => label.uppercase = true),
                    Kit.PrimaryButton("tryAgain", key: "RECALIBRATE", icon: Icons.Restart)
                        .Ref(out message.backButton).Ref(out message.backButtontrad)))
            .With(message).Inactive();
    }
}
