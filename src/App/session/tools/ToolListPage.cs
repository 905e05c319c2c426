namespace Aldimor.Session;

/// <summary>A page that shows each tool of the session once, so that the patient can mark those that are not at hand.</summary>
public abstract class ToolListPage : Page
{
    /// <summary>The tile of each kind of tool that has a picture.</summary>
    public required IReadOnlyDictionary<Activity.Tools.Type, Template> toolTemplates;

    /// <summary>Holds the tiles and their <see cref="RemoveToolCtrl"/>.</summary>
    public SceneObject toolParent = null!;
    public SpeechIcon icon = null!;

    private readonly HashSet<Activity.Tools> currentTools = [];

    public override void init()
    {
        base.init();
        ((KeltButton)m_Widgets["nextButton"]).command = nextPage;
        ((KeltButton)m_Widgets["jumpButton"]).command = back;
    }

    /// <summary>
    /// Greets the patient by name; a plan run from the console without a patient, whose results nobody keeps, greets no one by name,
    /// though the name of the patient last chosen or signed in is still at hand.
    /// </summary>
    public override void loadTranslations() =>
        m_Texts["Title"].Value = User.id == ""
            ? $"{_("TOOLS_GREETING")} :)"
            : $"{_("TOOLS_GREETING")} <color=#50E1BC>{User.name.Replace("<", "", StringComparison.Ordinal)}</color> :)";

    public override void exit(GUIMgr.Direction dir)
    {
        toolParent.DestroyChildren();
        currentTools.Clear();
        base.exit(dir);
    }

    public abstract void nextPage();

    /// <summary>Leaves the session before it has begun.</summary>
    public virtual void back() => SessionPlan.GoHome();

    public void ExitWithToolHandling()
    {
        toolParent.Require<RemoveToolCtrl>().WriteChanges();
        back();
    }

    protected override void OnEnable() =>
        VoiceCommands.Offer(icon, (VoiceCommands.Forward, nextPage), (VoiceCommands.Back, ExitWithToolHandling));

    /// <summary>Makes the tiles. False when there is none to make.</summary>
    protected bool LayOutTools()
    {
        var placed = false;
        foreach (var tool in Base.instance.activityMgr.sessionTools.SelectMany(tools => tools))
        {
            if (!currentTools.Add(tool) || !toolTemplates.TryGetValue(tool.type, out var template))
                continue;
            template.Instantiate(toolParent);
            placed = true;
        }

        return placed;
    }
}
