namespace Aldimor.GUI;

/// <summary>A button that acts as if an invitation to a video call had arrived.</summary>
public sealed class NotificationEditorTest : Behaviour
{
    public void Notification()
    {
        if (Stage.Find<PushHandler>() is { } push)
            StartRoutine(push.waitForPatinentScene());
    }
}
