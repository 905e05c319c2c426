namespace Aldimor.Session;

/// <summary>The pause dialog and the two that it leads to. Both session scenes have them, outside every menu.</summary>
internal static class PauseScreens
{
    private const float PauseWidth = 680, PainWidth = 1520, RatingSize = 120;
    private const int ChoiceCount = 6;

    /// <summary>Just holds the title and every choice, so that the title stands at the card's padding, level with the card beside it.</summary>
    private const float PauseHeight = 2 * Sizes.Padding + Sizes.Touch + ChoiceCount * (Sizes.Button + Sizes.SmallGap);

    /// <summary>The room that the title keeps at the top of the card, above the choices.</summary>
    private const float TitleRoom = Sizes.Padding + Sizes.Touch + Sizes.SmallGap;

    /// <summary>The dialogs of an exercise session.</summary>
    /// <param name="aside">A card that stands to the left of the pause dialog's card, level with it at the top, the two centred as one.</param>
    public static SceneObject[] Build(SceneObject? aside = null) => [Pause(aside, "SKIP"), Pain(), Exit()];

    /// <summary>
    /// The dialogs of a game. Its skip ends the game, which has no next exercise to skip to, and says so: "Skip" beside a tutorial's own
    /// skip would read as skipping the tutorial. A game keeps nothing, so its pain dialog asks for no rating that would be lost: it tells
    /// the patient to rest and to tell the clinician, and ends the game.
    /// </summary>
    /// <param name="topBand">How far down the game's own bar reaches: the pause card begins a gap below it.</param>
    public static SceneObject[] ForGame(float topBand)
    {
        var pause = Pause(null, "PAUSE_END_GAME");
        pause.Child("Card").At(Anchor.Top, 0, topBand + Sizes.Gap);
        return [pause, GamePain(), Exit()];
    }

    private static SceneObject Pause(SceneObject? aside, string skipKey)
    {
        var pause = new PauseModal();
        var dialog = Kit.Dialog("PauseModal", PauseWidth,
            Kit.Heading("modalTitle", key: "EXER_IN_PAUSE").Lines(1)
                .Dock(Edge.Top, Sizes.Touch, new Insets(Sizes.Padding, Sizes.Padding, Sizes.Padding)),
            Choice(Kit.PrimaryButton("button1", key: "CONTINUE_EXER", icon: Icons.Play)),
            Choice(Kit.SecondaryButton("button2", key: skipKey, icon: Icons.SkipNext)),
            Choice(Kit.SecondaryButton("button3", key: "RESTART", icon: Icons.Restart)),
            Choice(Kit.SecondaryButton("button6", key: "REGISTER_MOVEMENT", icon: Icons.AngleAcute)),
            Choice(Kit.SecondaryButton("button4", key: "PAIN", icon: Icons.EmoticonSadOutline)),
            Choice(Kit.SecondaryButton("button5", key: "EXIT", icon: Icons.Logout)));
        // The title stays at the top of the card, and the choices follow it at once, as a list does.
        pause.card = dialog.Child("Card").Padded(new Insets(Sizes.Padding, TitleRoom, Sizes.Padding, Sizes.Padding)).Spaced(Sizes.SmallGap)
            .Justified(Align.Start).Height(PauseHeight);
        if (aside != null)
        {
            // Side by side and level at the top, the two cards begin the same band of the page behind.
            var asideWidth = aside.Transform.SizeDelta.X;
            pause.card.At(Anchor.Center, (asideWidth + Sizes.Gap) / 2);
            pause.aside = aside.Height(PauseHeight).At(Anchor.Center, -(PauseWidth + Sizes.Gap) / 2);
        }

        return dialog.Containing(aside).With(pause).Inactive();

        static SceneObject Choice(SceneObject button) => button.LabelNamed(button.Name + "Label").AsWidget();
    }

    private static SceneObject Pain()
    {
        var pain = new PainModal();
        return Kit.Dialog("PainModal", PainWidth,
                Kit.Heading("modalTitle", key: "PAIN_TITLE"),
                Kit.Note("painNote", key: "PAIN_NOTE"),
                Kit.Row(Enumerable.Range(1, PainModal.WorstPain).Select(Rating)).Spaced(Sizes.SmallGap),
                Kit.Row(Kit.Label("mild", key: "PAIN_MILD"), Kit.Spacer(), Kit.Label("worst", key: "PAIN_WORST")),
                Kit.Row(Kit.SecondaryButton("painBack", key: "BACK", onClick: pain.back, icon: Icons.ArrowLeft)))
            .With(pain).Inactive();

        SceneObject Rating(int rating) =>
            new SceneObject($"button{rating}", Kit.Number($"rating{rating}", $"{rating}", FontSizes.Heading).Tinted(Colors.OnAccent).Fill())
                .Background(PainColour(rating / (float)PainModal.WorstPain), Image.Round).Size(RatingSize)
                    .Tappable(() => pain.nextExer(rating));
    }

    private static SceneObject GamePain()
    {
        var pain = new PainModal();
        return Kit.Dialog("PainModal",
                Kit.Emblem("painEmblem", Icons.EmoticonSadOutline),
                Kit.Heading("modalTitle", key: "PAIN_TITLE_GAME"),
                Kit.Note("painNote", key: "PAIN_NOTE_GAME"),
                Kit.Row(
                    Kit.SecondaryButton("painBack", key: "BACK", onClick: pain.back, icon: Icons.ArrowLeft),
                    Kit.PrimaryButton("painEnd", key: "PAIN_END_GAME", onClick: pain.endGame)))
            .With(pain).Inactive();
    }

    private static Color PainColour(float share) =>
        share < 0.5f ? Color.Lerp(Colors.Accent, Colors.Gold, 2 * share) : Color.Lerp(Colors.Gold, Colors.AlarmText, 2 * share - 1);

    private static SceneObject Exit()
    {
        var exit = new ExitConfirm();
        return Kit.Dialog(ExitConfirm.ObjectName,
                Kit.Emblem("exitEmblem", Icons.Logout),
                Kit.Heading("exitTitle", key: "EXIT_TITLE"),
                Kit.Note(ExitConfirm.SetTextName, key: "EXIT_TEXT_SET"),
                Kit.Note("DescText", key: "EXIT_TEXT"),
                Kit.Row(
                    Kit.SecondaryButton("stay", key: "BACK", onClick: exit.OnClickBack),
                    Kit.PrimaryButton("leave", key: "EXIT", onClick: exit.OnClickConfirm)))
            .With(exit).Inactive();
    }
}
