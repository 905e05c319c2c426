namespace Aldimor.Patient;

/// <summary>Has the week's graph and its labels, beneath this object, show the patient who is signed in.</summary>
public sealed class OwnWeek : Behaviour
{
    // A frame's end, because the labels go back to today's week as they are shown.
    protected override void OnEnable() => StartRoutine(Show());

    private IEnumerator Show()
    {
        yield return Wait.EndOfFrame;
        if (User.NumericId is not { } uid)
            yield break;

        Object.GetInChildren<MyGraph>()!.ClickedUsrBtnGraph(uid);
        Object.GetInChildren<ScoreDayNumber>()!.ClickedUsrBtnGraph(uid);
    }
}
