using Aldimor.Storage.Legacy;

namespace Aldimor.Session;

/// <summary>The pages "onboardingPage" and "smilePage".</summary>
internal static class OnboardingScreens
{
    private const float PageWidth = 1920;
    private const float SlideHeight = 1000;
    private const float TrackWidth = 320;
    private const float TileHeight = 400;

    private static readonly Icons[] ObjectiveIcons = [Icons.Walk, Icons.Run, Icons.WeightLifter, Icons.Bike, Icons.HeartPulse];

    public static SceneObject Onboarding()
    {
        var slider = new RectSlider { slideDirection = Vector2.UnitX };
        var page = new OnboardingPage { colors = [Colors.Text, Colors.Text, Colors.Text], sliders = [slider] };
        var backdrop = Kit.Row(Glow(Colors.Accent), Kit.Spacer(), Glow(Colors.Secondary), Kit.Spacer(), Glow(Colors.Gold))
            .Named("scroll2").Size(PageWidth, SlideHeight).At(Anchor.Left);
        var slides = Kit.Split(
                Slide(1, Kit.Illustration("picture1", new Figure(BodyPose.Standing, FigureView.ThreeQuarter))),
                Slide(2, Kit.Illustration("picture2", new Figure(BodyPose.Sitting, Strap: StrapSite.Shin))),
                Slide(3, Kit.Illustration("picture3", new Figure(BodyPose.KneeLift, Strap: StrapSite.Thigh))),
                Slide(4, Kit.Row(ObjectiveStructure.All.Select(Objective))))
            .Named("scroll").Spaced(0).Size(OnboardingPage.SlideCount * PageWidth, SlideHeight).At(Anchor.Left);
        (page.scroll, page.scroll2) = (slides.Transform, backdrop.Transform);

        return Kit.Page(OnboardingPage.Id,
                Kit.Layer("slides", backdrop, slides).Fill(new Insets(Bottom: Sizes.Footer)).With(new Mask()),
                Kit.Spacer(),
                Kit.Footer(
                    Kit.BackButton("prevButton", page.prevPage),
                    new SceneObject("track", Marker().With(slider)).Background(Colors.Raised, Image.Round)
                        .Size(TrackWidth, Sizes.SmallGap),
                    Kit.Spacer(),
                    Kit.QuietButton("jumpButton").LabelNamed("jumpBtLabel").AsWidget(),
                    Kit.PrimaryButton("nextButton").LabelNamed("nextBtLabel").AsWidget()))
            .With(page);
    }

    public static SceneObject Smile() =>
        Kit.Page(SmilePage.Id,
                Kit.Title("question").Centered(),
                Kit.Row(
                    Mood("bad", Icons.EmoticonSadOutline, Colors.AlarmText),
                    Mood("norm", Icons.EmoticonNeutralOutline, Colors.Gold),
                    Mood("good", Icons.EmoticonHappyOutline, Colors.Accent)))
            .Spaced(Sizes.Margin).Justified(Align.Center).With(new SmilePage());

    private static SceneObject Slide(int number, SceneObject content) =>
        Kit.Column(Kit.Title($"title{number}").Centered(), Kit.Note($"subtitle{number}").Centered(), content.Flex()).Padded(Sizes.Margin);

    private static SceneObject Glow(Color color) =>
        new SceneObject("glow").Background(color.WithAlpha(0.06f), Image.Round).Size(TileHeight);

    private static SceneObject Marker() =>
        new SceneObject("marker").Background(Colors.Accent, Image.Round)
            .Size(TrackWidth / OnboardingPage.SlideCount, Sizes.SmallGap).At(Anchor.Left);

    public static SceneObject Objective(ObjectiveStructure objective)
    {
        var button = new ObjButton { objId = objective.id, focusedColor = Colors.Accent, defaultColor = Colors.Text };
        return Kit.Card(objective.name,
                Kit.Icon("icon", ObjectiveIcons[objective.id], Sizes.LargeIcon).Ref(out button.changeColor),
                Kit.Label(objective.name + "Text", objective.name))
            .Set<Image>(plate => (plate.Color, plate.Material) = (Color.White, Materials.Plate(Colors.Raised, Sizes.Corner)))
            .Padded(Sizes.SmallGap).Centered().Height(TileHeight).Flex().Tappable().With(button);
    }

    private static SceneObject Mood(string name, Icons icon, Color color) =>
        Kit.Panel(name + "Button", Kit.Emblem(name + "Face", icon, color: color), Kit.Subheading(name + "Label"))
            .Centered().Height(TileHeight).Flex().Tappable().AsWidget();
}
