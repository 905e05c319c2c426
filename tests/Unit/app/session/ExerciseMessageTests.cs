/*
 * Sends one message dialog through a series of message types and checks which buttons each leaves
 * visible and active.
 */
namespace Tarvo.Tests;

public sealed class ExerciseMessageTests : SessionPagesTest
{
    [Fact]
    public void The_last_resort_offers_only_to_skip_and_a_later_message_has_its_one_action_back()
    {
        var dialog = ExerciseMessageScreen.Build();
        var message = dialog.Require<ExerciseMessage>();
        Stage.Add(Kit.Root("Canvas", dialog));
        dialog.SetActive(true);

        message.setMessageType(ExerciseMessage.ExerciseToHard);
        message.setMessageType(ExerciseMessage.ExerciseToHard2);
        // An unrecognised type must not bring the retry button back.
        message.setMessageType("unknown");
        RunFrames();
        Look("exercise-too-hard");
        Assert.Equal((false, true), (Shows("tryAgain"), Shows("skipExercise")));

        message.setMessageType(ExerciseMessage.NoMovement);
        Assert.True(Shows("tryAgain"));
        // Delegates are equal only if their whole call lists match, so this also fails when a
        // handler of an earlier message is still attached.
        Assert.Equal(message.replayTutorial, message.backButton.Clicked);
    }
}
