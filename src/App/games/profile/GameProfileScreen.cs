/*
 * Builds the panel that a GameProfile drives: a header, a card for the plans and a card for the
 * graph and its days. GameProfile looks its parts up by the names given here, and its Part throws
 * on a name that it cannot find.
 */
namespace Aldimor.Games;

/// <summary>The panel of <see cref="GameProfile"/>.</summary>
internal static class GameProfileScreen
{
    public static SceneObject Build()
    {
        GameProfile profile = null!;
        // The function captures the variable, not its value, so it finds the profile as long as it
        // runs after this assignment.
        profile = new GameProfile { planButton = new Template("PlanPatientBtn", () => PlanButton(profile)) };
        var plans = Kit.ScrollList("Scroll View Plans").Content(out var content).Flex();
        // LoadPlans puts its buttons under this name.
        content.Named("ContentPlans");
        return Kit.Page("GameProfile",
                Kit.Header(Kit.Title("profileTitle", key: "PROFILE"), Kit.Note("SizeTxt")),
                Kit.Split(
                    Kit.Card("plans", Kit.Heading("PlansNameTxt"), Kit.Emblem("NoPlansImage", Icons.ClipboardOff), plans),
                    Kit.Card("GraphBackground",
                        new SceneObject("Graph", Kit.Layer("GameGraph")).Flex(),
                        Kit.Emblem("Image", Icons.ChartLine).Inactive(),
                        Kit.Row(Enumerable.Range(1, GameProfile.Days).Select(Day)))).Flex())
            .With(profile);
    }

    private static SceneObject PlanButton(GameProfile profile) =>
        Kit.SecondaryButton("PlanPatientBtn", onClick: profile.ClickedPlanBtn).LabelNamed("Text");

    private static SceneObject Day(int number) =>
        Kit.Stack(Kit.Label($"Day{number}Txt"), Kit.Caption($"WDay{number}Txt")).Centered().Flex();
}
