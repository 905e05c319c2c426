/*
 * Films the catalogue's exercises, except the aerobic ones, and then the general videos, each by
 * turning its entry into a performance and saving that as an MP4 under its media name.
 */
using Tarvo.DemoClinic;

namespace Tarvo.MediaMaker;

/// <summary>The videos that the demo clinic serves.</summary>
internal sealed class VideosFamily : IMediaFamily
{
    public void Make()
    {
        foreach (CatalogueExercise exercise in Catalogue.Exercises.Where(exercise => exercise.Kind != ExerciseKind.Aerobic))
            ExercisePerformances.Of(exercise).SaveVideo(PathOf(exercise.MediaName));
        foreach (GeneralVideo video in GeneralMedia.Videos)
            GeneralPerformances.Of(video).SaveVideo(PathOf(video.MediaName));
    }

    private static string PathOf(string name) => $"assets/clinic/videos/{name}.mp4";
}
