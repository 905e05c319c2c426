namespace Aldimor.Session;

/// <summary>The notice at the very end of a session. The partner edition leaves it out, and a patient can switch it off.</summary>
public sealed class AdvPage : Behaviour
{
    /// <summary>The reminder to charge the sensor, which follows.</summary>
    public required SceneObject SensorChargeImage;

    /// <summary>The page's title, which a session broken off with exercises left does not close for the day.</summary>
    public Translation? title;

    /// <summary>
    /// The session was broken off with exercises left, which a start goes on with later today: it is not over for the day, and the clinician's
    /// words for its end wait until it is.
    /// </summary>
    public static bool GoesOnLaterToday => !SignedIn.IsClinician && Programme.TodaysSessionUnfinished();

    public void OnClick()
    {
        Object.SetActive(false);
        SensorChargeImage.SetActive(true);
    }

    protected override void OnEnable()
    {
        var toggle = DB.Current.First("toggles", ["isEnabled"], new() { ["patient_ID"] = User.id, ["code"] = Name });
        if (Edition.IsPartner || toggle?.Flag("isEnabled") == true)
        {
            OnClick();
            return;
        }

        // The session may go on later today from where it was left: the page does not say that all is done.
        title?.code = GoesOnLaterToday ? "ADVICE_TITLE_LATER" : "ADVICE_TITLE";
        title?.Retranslate();
    }
}
