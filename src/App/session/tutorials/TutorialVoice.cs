namespace Aldimor.Session;

/// <summary>The spoken explanation of an exercise.</summary>
internal static class TutorialVoice
{
    private const float DelaySeconds = 1;

    /// <summary>Plays it, unless the page has been left by the time that it is loaded.</summary>
    public static void Play(Activity activity, Page page)
    {
        var coach = AudioMessengerNew.Current;
        var file = LocalAssets.FullPath($"LocalAssets/ExercisesVoices/{Helper.CurrentLocale()}/{activity.tutAudio}");
        coach.LoadAudioClip(file, () =>
        {
            if (coach.loadedClip is not { } clip || !page.Object.IsActive)
                return;

            var audioData = Base.instance.audioMgr.voices.channels[0].source;
            audioData.Clip = clip;
            audioData.Play(DelaySeconds);
            if (VoiceCommands.Bridge is not { } bridge)
                return;

            // The instruction must not be taken for a command.
            bridge.StopListeningAndUnMute();
            coach.StartRoutine(AudioMessengerNew.WaitClipForListening(clip.Length + DelaySeconds, bridge));
        });
    }
}
