namespace Aldimor.Partner;

/// <summary>Asks before a way back that would abandon an exercise under way.</summary>
internal static class LeaveExercise
{
    /// <summary>The question, hidden, to be placed in the page that it guards.</summary>
    public static SceneObject Dialog(string name, Action leave)
    {
        SceneObject dialog = null!;
        return dialog = Kit.Dialog(name,
                Kit.Emblem(name + "Emblem", Icons.ExitToApp),
                Kit.Heading(name + "Title", "LEAVE_EXERCISE_TITLE"),
                Kit.Note(name + "Text", "LEAVE_EXERCISE_TEXT"),
                Kit.Row(
                    Kit.SecondaryButton(name + "Exit", "EXIT", onClick: leave, icon: Icons.ExitToApp),
                    Kit.PrimaryButton(name + "Stay", "BACK_TO_EXERCISE", onClick: () => dialog.SetActive(false))))
            .Inactive();
    }

    /// <summary>A back button's action: it asks first while <paramref name="underWay"/> holds, and otherwise leaves at once.</summary>
    public static Action Back(Func<bool> underWay, Func<SceneObject> dialog, Action leave) => () =>
    {
        if (underWay())
            dialog().SetActive(true);
        else
            leave();
    };
}
