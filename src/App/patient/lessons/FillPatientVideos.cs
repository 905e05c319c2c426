namespace Aldimor.Patient;

/// <summary>Lists the downloaded video lessons under its object, by category, each time it is shown.</summary>
public sealed class FillPatientVideos : Behaviour
{
    public required Template categoryTemplate;
    public required Template lessonTemplate;

    /// <summary>Shown in place of an empty list.</summary>
    public SceneObject empty = null!;

    protected override void OnEnable()
    {
        var videos = DB.Current.Get("generic_videos",
            ["path", "title", "formatted_duration", "category", "category_label", "subcategory", "subcategory_label"]);
        Log.Info($"I video pre {videos.Count}");
        empty.SetActive(videos.TrueForAll(video => video["title"] == ""));
        Object.DestroyChildren();

        var alphabet = StringComparer.Create(Helper.CurrentCulture(), ignoreCase: false);
        var ordered = videos.OrderBy(video => video["category"], alphabet).ThenBy(video => video["subcategory"], alphabet);
        foreach (var category in ordered.GroupBy(video => video["category"]))
        {
            if (category.First()["category_label"] is { Length: > 0 } label)
                categoryTemplate.Instantiate(Object).Set<Text>(text => text.Value = char.ToUpperInvariant(label[0]) + label[1..]);
            foreach (var video in category.Where(video => video["title"] != ""))
                Describe(lessonTemplate.Instantiate(Object), video);
        }
    }

    private static Color colorOfSubCategory(string subcategory) => Color.Hex(subcategory.ToLowerInvariant() switch
    {
        "iddsi" => "#ECFF74",
        "maneuvers" => "#40FDAE",
        "bolo_orientation_postures" => "#58DEFB",
        "nutrition_postures" => "#FB7E58",
        _ => "#FFD100",
    });

    private static void Describe(SceneObject entry, DbRow video)
    {
        Text Words([ObjectName] string name) => entry.FindDescendant(name)!.Require<Text>();

        entry.Child("Button").Require<RewatchInitialVideo>().path = video["path"];
        Words("TitleOfVideo").Value = video["title"];
        Words("DurationLabel").Value += " " + video["formatted_duration"];

        // A film that has not come yet, or that a full disk gave up, comes with the next update that has room and a connection. One
        // that the player found it cannot play is no film either: its row would open a player that closes again at once.
        var film = RewatchInitialVideo.FileOf(video["path"]);
        if (!File.Exists(film) || VideoPlayer.FoundUnplayable(film))
        {
            Words("DurationLabel").Value = I18nMgr.instance._("LESSON_NOT_ON_TABLET");
            foreach (var control in entry.GetAll<Control>().Concat(entry.GetAllInChildren<Control>(includeInactive: true)))
                control.Interactable = false;
        }
        if (video["subcategory"] == "" || video["subcategory_label"] == "")
            return;

        entry.Child("PanelNormal/Subcategory").Tinted(colorOfSubCategory(video["subcategory"])).SetActive(true);
        Words("SubCategoryDescription").Value = video["subcategory_label"].ToUpperInvariant();
    }
}
