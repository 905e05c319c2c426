using Tarvo.DemoClinic;

namespace Tarvo.MediaMaker;

/// <summary>The instructions and the feedback that the demo clinic serves, spoken from its text tables in every language.</summary>
internal sealed class VoicesFamily : IMediaFamily
{
    public void Make()
    {
        var clips =
            Catalogue.Exercises.Where(exercise => exercise.UsesSensor).Select(exercise => (exercise.MediaName, exercise.InstructionKey))
            .Concat(GeneralMedia.Voices.Select(voice => (voice.MediaName, voice.TextKey)));
        foreach ((string name, string key) in clips)
        {
            foreach (string language in TextTables.Languages)
                Speech.Save($"assets/clinic/voices/{language}/{name}.mp3", TextTables.Shared.Get(key, language), language);
        }
    }
}
