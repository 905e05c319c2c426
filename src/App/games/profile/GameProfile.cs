/*
 * Runs a panel with a list of plans and a week's graph. On start LoadPlans puts a button made from
 * planButton into the list; the click handlers switch the named parts together through SetWidgets,
 * and Disable swaps the graph for a picture. Part finds things by name below the panel's object,
 * so names here must match those in GameProfileScreen.
 */
namespace Aldimor.Games;

/// <summary>A panel for a player's week and plans. Games store nothing, so no scene shows it at present.</summary>
public sealed class GameProfile : Behaviour
{
    public const int Days = 7;

    /// <summary>
    /// Each day adds two names, Day1Txt and WDay1Txt up to WDay7Txt, which makes 19 with the other
    /// five.
    /// </summary>
    private static readonly string[] Widgets =
    [
        "GameGraph", "GraphBackground", "PlansNameTxt", "SizeTxt",
        .. Enumerable.Range(1, Days).SelectMany(day => (string[])[$"Day{day}Txt", $"WDay{day}Txt"]),
        "Scroll View Plans",
    ];

    /// <summary>A button with a child "Text".</summary>
    public required Template planButton;

    private readonly List<SceneObject> entries = [];

    public void LoadPlans()
    {
        // Earlier buttons go first, or a second call would leave them in the list.
        entries.ForEach(entry => entry.Destroy());
        entries.Clear();
        Helper.Find("NoPlansImage")?.SetActive(DB.Current.First("plans", ["name", "trunk_only", "id", "side"]) is null);

        var button = planButton.Instantiate(Part("ContentPlans"));
        button.Child("Text").Require<Text>().Value = "Sequence 1";
        entries.Add(button);
    }

    public void SetWidgets(bool status)
    {
        Array.ForEach(Widgets, name => Part(name).SetActive(status));
        if (!Network.IsReachable)
            Part("Graph").SetActive(false);
    }

    public void ClickedUsrBtn() => SetWidgets(true);

    public void ClickedPlanBtn() => SetWidgets(true);

    public void ClickedBtn() => SetWidgets(false);

    public void Disable(bool dis)
    {
        Part("GameGraph").SetActive(!dis);
        Part("Image").SetActive(dis);
    }

    protected override void OnStart() => LoadPlans();

    private SceneObject Part([ObjectName] string name) => Object.FindDescendant(name) ?? throw new KeyNotFoundException($"The profile has no {name}.");
}
