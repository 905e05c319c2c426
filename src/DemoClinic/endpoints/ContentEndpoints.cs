/*
 * Tells a tablet which translations, media and exercises it can fetch, and whether an application
 * update is on offer. The media lists start from GeneralMedia and ask call.Media for each file; an
 * empty name means that it is missing, and the entry is dropped. The exercise lists of patient and
 * clinician differ only in which exercises they pick, and Exercises builds the rows for both.
 * TranslationVersion also changes shared state, since it sets the clinic's language.
 */
namespace Tarvo.DemoClinic;

/// <summary>The lists from which a tablet learns what to download. A file that is not there is not listed.</summary>
internal static class ContentEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("commons/get_version", Access.Open, TranslationVersion);
        routes.Get("commons/get_generic_videos", Access.SignedIn, Videos);
        routes.Get("commons/get_generic_images", Access.SignedIn, Pictures);
        routes.Get("commons/get_generic_audios", Access.SignedIn, Voices);
        routes.GetForPatients("get_used_exercises", call => Exercises(call, Prescribed(call.Patient)));
        routes.Get("professionals/get_used_exercises", Access.Clinician, call => Exercises(call, WithSensor()));
        routes.Post("commons/get_update_app", Access.Open, new("app_version", "server_url"), Update);
    }

    private static Reply TranslationVersion(Call call)
    {
        var language = TextTables.LanguageOf(call.Query("code")) ?? throw Refusal.Invalid("there is no such locale");
        // Asking for a version switches the clinic to that language, which DeliverMessages later
        // notes with what it sends. An unknown locale is refused above and leaves the language as
        // it was.
        call.State.Language = language;
        var id = TextTables.Languages.ToList().IndexOf(language) + 1;
        var server = call.Origin + FileEndpoints.TranslationsRoot;
        // Server and file name must join to a path that FileEndpoints.Map registers, so both sides
        // use TranslationName and TranslationsRoot. The hashes are taken from the same FileOf text
        // that is served there, so they agree with the download.
        return Reply.Json(new
        {
            id,
            language_id = id,
            gen_server = server,
            gen_file = FileEndpoints.TranslationName(language, exercises: false),
            gen_hash = Wire.Hash(TextTables.Shared.FileOf(language, exercises: false)),
            exe_server = server,
            exe_file = FileEndpoints.TranslationName(language, exercises: true),
            exe_hash = Wire.Hash(TextTables.Shared.FileOf(language, exercises: true)),
            language = Wire.IdCode(id, call.Query("code")),
        });
    }

    private static Reply Videos(Call call)
    {
        // The filter comes after the projection so that it can test the file name just found. A
        // length of 125 seconds is shown as 2:05.
        return Reply.Json(GeneralMedia.Videos.Select(video => new
        {
            code = video.Code,
            video_file = call.Media.Video(video.MediaName),
            title = video.Category == "" ? "" : call.Translate(video.TitleKey),
            category = video.Category,
            category_label = Label(video.Category),
            subcategory = video.Subcategory,
            subcategory_label = Label(video.Subcategory),
            duration = video.Seconds,
            formatted_duration = $"{video.Seconds / 60}:{video.Seconds % 60:D2}",
        }).Where(video => video.video_file != ""));

        // An empty category gets an empty label rather than a lookup of the bare prefix.
        string Label(string category) => category == "" ? "" : call.Translate("VIDEO_CATEGORY_" + category.ToUpperInvariant());
    }

    private static Reply Pictures(Call call) => Reply.Json(GeneralMedia.Pictures
        .Select(picture => new { code = picture.Code, image_file = call.Media.Picture(picture.MediaName) })
        .Where(picture => picture.image_file != ""));

    /// <summary>
    /// A voice is listed only when every language has its recording, so one missing language
    /// removes it for all. A new language needs its own field here besides its entry in TextTables.
    /// </summary>
    private static Reply Voices(Call call) => Reply.Json(GeneralMedia.Voices
        .Where(voice => TextTables.Languages.All(language => call.Media.Voice(voice.MediaName, language) != ""))
        .Select(voice => new
        {
            code = voice.Code,
            audio_file_eng = call.Media.Voice(voice.MediaName, "en"),
            audio_file_ita = call.Media.Voice(voice.MediaName, "it"),
            audio_file_de = call.Media.Voice(voice.MediaName, "de"),
            audio_file_fr = call.Media.Voice(voice.MediaName, "fr"),
        }));

    /// <summary>
    /// An exercise that recurs in several sessions of the cycle is listed once. The whole cycle is
    /// taken, not only the sessions still to come.
    /// </summary>
    private static IEnumerable<CatalogueExercise> Prescribed(Patient patient) =>
        patient.CurrentProgramme().Cycle.SelectMany(session => session.Items).Select(item => item.Code).Distinct().Select(Catalogue.Get);

    private static IEnumerable<CatalogueExercise> WithSensor() => Catalogue.Exercises.Where(exercise => exercise.UsesSensor);

    /// <summary>
    /// The game row always leads, so the list is not empty even when no exercise is picked.
    /// </summary>
    private static Reply Exercises(Call call, IEnumerable<CatalogueExercise> exercises) =>
        Reply.Json(exercises.Prepend(Catalogue.GameRow).Select(exercise => CatalogueRow.Of(exercise, call.Media)));

    /// <summary>
    /// With no update set the answer is an empty array instead of an object, and the reader has to
    /// tell the two apart.
    /// </summary>
    private static Reply Update(Call call) =>
        call.State.UpdateUrl is { } url ? Reply.Json(new { url, unistall_required = false }) : Reply.Text("[]");
}
