/*
 * Works out from the catalogue, the general media and the languages which asset files the clinic
 * needs, and checks that each one lies beside the running build.
 */
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

public sealed class MediaFilesTests
{
    /// <summary>When this fails after a change to the catalogue, run scripts/media.</summary>
    [Fact]
    public void Everything_in_the_catalogue_has_its_media_in_the_build()
    {
        var withSensor = Catalogue.Exercises.Where(exercise => exercise.UsesSensor).Select(exercise => exercise.MediaName).ToList();
        // Aerobic exercises need no film.
        var filmed = Catalogue.Exercises.Where(exercise => exercise.Kind != ExerciseKind.Aerobic).Select(exercise => exercise.MediaName);
        // Spoken names are needed once per language: ten names in three languages make thirty
        // files.
        var spoken = withSensor.Concat(GeneralMedia.Voices.Select(voice => voice.MediaName));
        string[] files =
        [
            .. filmed.Concat(GeneralMedia.Videos.Select(video => video.MediaName)).Select(name => $"videos/{name}.mp4"),
            .. withSensor.Concat(GeneralMedia.Pictures.Select(video => video.MediaName)).Select(name => $"pictures/{name}.png"),
            .. TextTables.Languages.SelectMany(language => spoken.Select(name => $"voices/{language}/{name}.mp3")),
        ];

        Assert.All(files, file => Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets/clinic", file))));
    }
}
