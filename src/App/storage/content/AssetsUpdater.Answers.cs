/*
 * Turns the server's answers into queued downloads and stored tables. The update's requests call
 * these methods back; each reads its answer through Read or ReadCatalogue, where null means there
 * is nothing to use. RunUpdate sets updateAll and locale before the first request, and afterwards
 * looks at exercisesStored to choose between downloading the exercises' media and only working off
 * the queue.
 */
namespace Aldimor.Storage;

// What each of the server's answers stores and queues. An answer that is refused or unreadable changes nothing.
public sealed partial class AssetsUpdater
{
    private void OnResponse(Response response)
    {
        // The pattern also fails on a null version and on a missing or empty gen_file, so nothing
        // is queued without a file name.
        if (Read<TranslationVersion>(response) is not { gen_file.Length: > 0 } version)
            return;

        EvaluateGeneral(version);
        if (updateAll)
            EvaluateExercises(version);
    }

    private void EvaluateGeneral(TranslationVersion version) => LocalAssets.QueueGeneralTranslation(version, locale);

    private void EvaluateExercises(TranslationVersion version)
    {
        LocalAssets.QueueExerciseTranslation(version, locale);
        I18nMgr.instance.initConfig();
        Log.Info("Updated " + locale);
    }

    private static void EvaluateGenericVideos(Response response)
    {
        // A list without entries still passes, because All holds for an empty array; Store then
        // receives no videos.
        if (ReadCatalogue<GenericVideo>(response, entry => entry.code) is not { } videos)
            return;

        foreach (var video in videos)
            LocalAssets.QueueMedia("Videos", video.video_file, ".mp4");
        ContentTables.Store(videos);
    }

    private static void EvaluateGenericImages(Response response)
    {
        if (ReadCatalogue<GenericImage>(response, entry => entry.code) is not { } images)
            return;

        foreach (var image in images)
            LocalAssets.QueueMedia("Images", image.image_file, ".png");
        ContentTables.Store(images);
    }

    private static void EvaluateGenericAudio(Response response)
    {
        if (ReadCatalogue<GenericAudio>(response, entry => entry.code) is not { } voices)
            return;

        foreach (var voice in voices)
        {
            // Only the configured language's recording is queued, though the entries go to the
            // table with the names for all four.
            var file = InLanguage(voice.audio_file_eng, voice.audio_file_ita, voice.audio_file_de, voice.audio_file_fr);
            LocalAssets.QueueMedia("Voices/" + Helper.CurrentLocale(), file, ".mp3");
        }

        ContentTables.Store(voices);
    }

    private static void OnResponseSurveil(Response response)
    {
        // An answer that cannot be read, or has no list, becomes an empty loop.
        foreach (var questionnaire in Read<Questionaries>(response)?.questionnaires ?? [])
            ContentTables.Store(questionnaire);
    }

    private void OnResponseUsedExercises(Response response)
    {
        Log.Info(response.text);
        if (ReadCatalogue<UsedExercise>(response, entry => entry.code) is not { } exercises)
            return;

        ContentTables.Store(exercises);
        // Set only once Store has returned: if it throws, the flag stays false and RunUpdate does
        // not go on to DownloadAssets.
        exercisesStored = true;
    }

    private static void AddAfterTriageSymptomsInDatabase(Response response) => StoreSymptoms("after", response);

    private static void AddBeforeTriageSymptomsInDatabase(Response response) => StoreSymptoms("before", response);

    /// <summary>
    /// The moment, "before" or "after", goes to Store with the symptoms to tell the two lists
    /// apart. The code must be exactly 200, besides the acceptance that Read checks.
    /// </summary>
    private static void StoreSymptoms(string moment, Response response)
    {
        if (response.code == 200 && Read<TriageSymptomsJSON>(response) is { } list)
            ContentTables.Store(moment, list.symptoms);
    }

    /// <summary>
    /// The JSON is parsed as an array and its first entry taken, so an empty array gives null just
    /// as a refused answer does.
    /// </summary>
    private static T? Read<T>(Response response) where T : class =>
        response.IsAccepted ? JsonHelper.TryFromJson<T>(response.text)?.FirstOrDefault() : null;

    /// <summary>
    /// A catalogue is an array of entries that each have a code. A lone object is an error report, which would be read as one blank entry;
    /// an entry without a code comes from a server that no longer speaks this format, and would replace the stored catalogue by blanks.
    /// </summary>
    private static T[]? ReadCatalogue<T>(Response response, Func<T, string?> code) =>
        response.IsAccepted && response.text.AsSpan().TrimStart().StartsWith('[')
        && JsonHelper.TryFromJson<T>(response.text) is { } entries && entries.All(entry => !string.IsNullOrEmpty(code(entry)))
            ? entries
            : null;

    /// <summary>
    /// Any other language, such as "es", gets the English name. The four parameters are all
    /// strings, so a call with two of them swapped would still compile.
    /// </summary>
    private static string InLanguage(string english, string italian, string german, string french) => Helper.ConfigData().language switch
    {
        "it" => italian,
        "de" => german,
        "fr" => french,
        _ => english,
    };
}
