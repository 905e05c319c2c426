namespace Aldimor.Partner;

/// <summary>The lists from which the partner edition's exercises are started.</summary>
internal static class ExerciseListScreens
{
    public const string AerobicName = "AerobicProgram", SpeechName = "LogopedicProgram", RespiratoryName = "RespiratoryEsPanel";
    public const string OutdoorName = "OutdoorProgramPanel";

    private const int Columns = 3;
    private const float StartWidth = 460, CaptionHeight = 84, MarkSide = 64, ItemHeight = 184, PictureWidth = 560, OutdoorHeight = 540;

    /// <summary>The disc behind the figure of a respiratory exercise, and how strongly it is tinted.</summary>
    private const float PictureSide = 152, PictureTint = 0.16f;

    /// <summary>The home's hidden lists, and the notice for an exercise that is done outdoors.</summary>
    public static SceneObject Home()
    {
        var start = new StartTheSingleAerobicEx();
        var aerobic = new FillPulmoraPatientAerobicEx
        {
            goToInstantiate = new("AerobicExercise", () => Card(new SingleAerobicEx(), Icons.Bike)),
        };
        var speech = new FillPatientLogopedicExercise
        {
            goToInstantiate = new("LogopedicExerciseCard", () => Card(new SingleLogopedicExercise(), Icons.AccountVoice, pickable: false)),
        };
        return Kit.Layer("PartnerLists",
            // The count and the minutes are those of the day's plan, which stay as they are when one of its exercises is done: the
            // cards of those done say so, and so does a count of them beside.
            Cards(AerobicName, aerobic, "AEROBIC_LIST",
                StartButton("StartButtonAerobicProgram", start.OnButtonPressedToStart).With(start).Disabled(),
                ("PARTNER_IN_TODAYS_PLAN", "PARTNER_MINUTES_PLANNED"), countsDone: true),
            Cards(SpeechName, speech, "SPEECH_LIST", StartButton("StartButtonLogopedicProgram", PartnerFlow.StartSession).Disabled(),
                ("PARTNER_EXERCISES", "PARTNER_MINUTES"), needsRing: false, countsDone: true),
            Outdoor());
    }

    /// <summary>The session's hidden list of respiratory exercises.</summary>
    public static SceneObject Respiratory()
    {
        var list = Kit.ScrollList("RespiratoryExercises").Content(out var rows);
        var fill = new FillPatientRespiratoryEs { item = new("RespiratoryExercise", RespiratoryItem) };
        rows.With(fill).Spaced(Sizes.Gap);
        return Kit.Page(RespiratoryName,
                Kit.Header(Kit.BackButton("RespiratoryBack", PartnerFlow.GoHome), Kit.Title("RespiratoryTitle", "RESPIRATORY_LIST")),
                Kit.Note("RespiratoryHint", "RESPIRATORY_LIST_HINT"),
                Unloaded("Respiratory", text => fill.unloaded = text),
                Kit.Split(
                        list,
                        Kit.Card("RespiratoryAdvice",
                                Kit.Illustration("RespiratoryPicture", new Figure(BodyPose.Sitting with { Smile = 0.5f })).Flex(),
                                Kit.Note("RespiratoryAdviceText", "RESPIRATORY_LIST_ADVICE").Centered())
                            .Width(PictureWidth))
                    .Flex())
            .Inactive();
    }

    /// <summary>The hidden line that names the exercises that a list leaves out.</summary>
    private static SceneObject Unloaded(string name, Action<Text> bind) =>
        Kit.Row(
                Kit.Icon(name + "UnloadedIcon", Icons.AlertCircleOutline, color: Colors.Accent),
                Kit.Body(name + "Unloaded").Lines(2).Flex().Set(bind))
            .Spaced(Sizes.SmallGap).Inactive();

    private static SceneObject StartButton(string name, Action onClick) =>
        Kit.PrimaryButton(name, "START", onClick: onClick, icon: Icons.Play).Width(StartWidth);

    /// <param name="key">Of the title; those of the two lines of guidance are the same followed by "_HINT" and "_ADVICE".</param>
    /// <param name="units">The keys of the words after the count of exercises and after their minutes.</param>
    /// <param name="needsRing">Whether the ring's state belongs in the header: the speech exercises use no device.</param>
    /// <param name="countsDone">Whether the list counts the exercises that are done today.</param>
    private static SceneObject Cards(string name, ExerciseCardList list, string key, SceneObject start, (string Count, string Length) units,
        bool needsRing = true, bool countsDone = false)
    {
        var zoom = new ZoomInOut();
        var grid = Kit.ScrollGrid(name + "Cards", Columns, ExerciseCard.SelectedSize.Y * ScaleButtonPulmora.Factor).Content(out var cells);
        cells.With(list);
        return ZoomPanel.Build(name, zoom,
            Kit.Page(name + "Content",
                Kit.Header(Kit.BackButton(name + "Back", zoom.ZoomOut), Kit.Title(name + "Title", key), needsRing ? SensorChip.Home() : null),
                Kit.Note(name + "Hint", key + "_HINT"),
                Unloaded(name, text => list.unloaded = text),
                grid,
                Kit.Row(
                        Kit.Emblem(name + "AdviceEmblem", Icons.LightbulbOnOutline, Sizes.Button),
                        Kit.Body(name + "Advice", key + "_ADVICE").Flex())
                    .Padded(Sizes.Gap).Background(Colors.Surface),
                Kit.Footer(
                    Kit.Stat(name + "Count", Icons.FormatListNumbered, units.Count).Ref(out list.numberofExercisesDescription),
                    Kit.Stat(name + "Length", Icons.ClockOutline, units.Length).Ref(out list.timeOfSessionDescription),
                    countsDone
                        ? Kit.Stat(name + "Done", Icons.CheckBold, "PARTNER_DONE_TODAY").Ref(out list.doneCount).Ref(out list.doneStat).Inactive()
                        : null,
                    Kit.Spacer(),
                    start)));
    }

    /// <param name="icon">Shows in place of a preview that is missing.</param>
    /// <param name="pickable">False where the exercises are done in their order, whatever card is tapped.</param>
    private static SceneObject Card(ExerciseCard card, Icons icon, bool pickable = true)
    {
        var cell = new SceneObject("Cell",
            new SceneObject("Card",
                    new SceneObject("Preview",
                            Kit.Icon("PreviewIcon", icon, Sizes.LargeIcon, Colors.Quiet).At(Anchor.Center).Ref(out card.placeholder),
                            Kit.Video("PreviewVideo", Sizes.SmallCorner).Fill().With(card.videoPlayer = PartnerClips.Looping()),
                            Kit.Spinner("PreviewLoading", Sizes.LargeIcon).At(Anchor.Center).Inactive().Ref(out card.loading),
                            new SceneObject("Chosen", Kit.Icon("ChosenIcon", Icons.CheckBold, color: Colors.OnAccent).At(Anchor.Center))
                                .Background(Colors.Accent, Image.Round).Size(MarkSide).At(Anchor.TopRight, Sizes.SmallGap, Sizes.SmallGap)
                                .Inactive().Ref(out card.selectionFrame),
                            new SceneObject("Order", Kit.Label("OrderNumber").Centered().Fill().Ref(out card.orderNumber))
                                .Background(Colors.Raised, Image.Round).Size(MarkSide).At(Anchor.TopLeft, Sizes.SmallGap, Sizes.SmallGap)
                                .Inactive().Ref(out card.orderMark),
                            Kit.Pill("Done", "PARTNER_DONE").At(Anchor.TopLeft, Sizes.SmallGap, Sizes.SmallGap).Inactive().Ref(out card.doneMark))
                        .Flex(),
                    Kit.Row(
                            Kit.Label("Description").Lines(2).Flex().Ref(out card.exercisDescription),
                            Kit.Label("Time").Lines(1).Ref(out card.exercisTime))
                        .Spaced(Sizes.Gap).Padded((Sizes.SmallGap, 0)).Height(CaptionHeight))
                .Background(Colors.Panel, Sizes.Gap).Ref(out card.background)
                .Column(padding: new Insets(Sizes.TinyGap, Sizes.TinyGap, Sizes.TinyGap, 0))
                .Size(ExerciseCard.RestingSize.X, ExerciseCard.RestingSize.Y).At(Anchor.Center)
                .With(card, new ScaleButtonPulmora()));
        if (pickable)
            cell.Child("Card").Tappable(card.OnExerciseSelected);
        return cell;
    }

    private static SceneObject RespiratoryItem()
    {
        var start = new StartRespiratoryExercise();
        return Kit.Column(
            Kit.Row(
                    // An exercise done today is marked over its picture, as the other lists' cards are, and can still be started.
                    new SceneObject("Picture",
                            Kit.Picture("PictureFigure").Fill(Sizes.TinyGap),
                            Kit.Pill("Done", "PARTNER_DONE").At(Anchor.Bottom).Inactive())
                        .Background(Colors.Sky.WithAlpha(PictureTint), Image.Round).Size(PictureSide),
                    Kit.Stack(Kit.Subheading("NameOfExercise").Lines(2), Kit.Note("ExerciseLength").Lines(1)).Named("Words").Flex(),
                    Kit.SecondaryButton("StartButton", "START", onClick: start.EnableThePreWorkoutNewExer, icon: Icons.Play).With(start))
                .Named("Panel").Padded((Sizes.Gap, 0)).Background(Colors.Panel).Height(ItemHeight));
    }

    private static SceneObject Outdoor()
    {
        var clip = PartnerClips.Looping("outdoor-ex");
        clip.PlayOnEnable = true;
        return Kit.Dialog(OutdoorName,
                Kit.Video("OutdoorVideo").Height(OutdoorHeight).With(clip),
                Kit.Heading("OutdoorTitle", "OUTDOOR_TITLE"),
                Kit.Note("OutdoorText", "OUTDOOR_TEXT"),
                Kit.Row(Kit.PrimaryButton("OutdoorClose", "OK", onClick: () => Helper.Require(OutdoorName).SetActive(false))))
            .Inactive();
    }
}
