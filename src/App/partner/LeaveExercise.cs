namespace Aldimor.Partner;

/// <summary>Asks before a way back that would abandon an exercise under way.</summary>
internal static class LeaveExercise
{
    /// <summary>The question, hidden, to be placed in the page that it guards.</summary>
    /// <param name="stay">What else staying does, such as taking up the paused exercise again.</param>
    public static SceneObject Dialog(string name, Action leave, Action? stay = null)
    {
        SceneObject dialog = null!;
        return dialog = Kit.Dialog(name,
                Kit.Emblem(name + "Emblem", Icons.ExitToApp),
                Kit.Heading(name + "Title", "LEAVE_EXERCISE_TITLE"),
                Kit.Note(name + "Text", "LEAVE_EXERCISE_TEXT"),
                Kit.Row(
                    Kit.SecondaryButton(name + "Exit", "EXIT", onClick: leave, icon: Icons.ExitToApp),
                    Kit.PrimaryButton(name + "Stay", "BACK_TO_EXERCISE", onClick: () =>
                    {
                        dialog.SetActive(false);
                        stay?.Invoke();
                    })))
            .Inactive();
    }

    /// <summary>A back button's action: it asks first while <paramref name="underWay"/> holds, and otherwise leaves at once.</summary>
    /// <param name="asking">What else asking does, such as pausing the exercise.</param>
    public static Action Back(Func<bool> underWay, SceneObject dialog, Action leave, Action? asking = null) => () =>
    {
        if (!underWay())
        {
            leave();
            return;
        }

        asking?.Invoke();
        dialog.SetActive(true);
    };
}
