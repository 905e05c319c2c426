/*
 * Answers downloads: media and game files from disk, and translation files as text from
 * TextTables. The handlers for files on disk end in Send, which takes a null path as not found and
 * otherwise reads the whole file into memory. Other endpoints use the constants, TranslationName
 * and PortraitPath to announce the very paths that Map registers here.
 */
using Microsoft.AspNetCore.Http;

namespace Tarvo.DemoClinic;

/// <summary>The downloads: media, translation files, games and the clinician's portrait. None needs a token.</summary>
internal static class FileEndpoints
{
    public const string MediaRoot = "/media/";
    public const string GamesRoot = "/games/";
    public const string TranslationsRoot = "/translations";

    private const string Portrait = "/avatars/clinician.png";

    public static void Map(Routes routes)
    {
        routes.Get(MediaRoot + "*", Access.Open, Media);
        routes.Get(GamesRoot, Access.Open, GamesListing);
        // Everything after the root is handed on, subfolders included, unlike Media, which goes by
        // the last segment.
        routes.Get(GamesRoot + "*", Access.Open, call => Send(call.Media.GameFile(call.Path[GamesRoot.Length..])));
        routes.Get(Portrait, Access.Open, call => Send(call.Media.MediaFile(call.Media.Picture(GeneralMedia.Portrait))));
        foreach (var language in TextTables.Languages)
        {
            // Each pass has its own loop variables, so each handler keeps its own language and
            // kind. For en the two paths end in en.json and en_exe.json.
            foreach (var exercises in new[] { false, true })
            {
                var path = $"{TranslationsRoot}/{TranslationName(language, exercises)}";
                routes.Get(path, Access.Open, _ => Reply.Text(TextTables.Shared.FileOf(language, exercises)));
            }
        }
    }

    public static string TranslationName(string language, bool exercises) => language + (exercises ? "_exe.json" : ".json");

    /// <summary>The path of the clinician's portrait; empty when there is none.</summary>
    public static string PortraitPath(Call call) => call.Media.Picture(GeneralMedia.Portrait) == "" ? "" : Portrait;

    /// <summary>The file abcdef lies at ab/cd/abcdef.</summary>
    private static Reply Media(Call call)
    {
        var name = call.LastSegment;
        // The length is tested first because the slices would throw on a name under four
        // characters. The name must also lie in its own folders: abcdef under ab/cd is served, but
        // directly under the root it is not found.
        var inPlace = name.Length >= 4 && call.Path == $"{MediaRoot}{name[..2]}/{name[2..4]}/{name}";
        return Send(inPlace ? call.Media.MediaFile(name) : null);
    }

    private static Reply GamesListing(Call call)
    {
        // The links are relative and resolve against the listing's own path, which is why
        // GamesRoot ends in a slash.
        var links = call.Media.Games.Select(name => $"<a href=\"{name}\">{name}</a>\n");
        return Reply.Text($"<html><body><pre>\n{string.Concat(links)}</pre></body></html>\n", "text/html");
    }

    private static Reply Send(string? file) => file is null
        ? throw Refusal.NotFound("there is no such file")
        : new Reply(StatusCodes.Status200OK, "application/octet-stream", File.ReadAllBytes(file));
}
