namespace Aldimor.Session;

/// <summary>The notice at the very end of a session. The partner edition leaves it out, and a patient can switch it off.</summary>
public sealed class AdvPage : Behaviour
{
    /// <summary>The reminder to charge the sensor, which follows.</summary>
    public required SceneObject SensorChargeImage;

    public void OnClick()
    {
        Object.SetActive(false);
        SensorChargeImage.SetActive(true);
    }

    protected override void OnEnable()
    {
        var toggle = DB.Current.First("toggles", ["isEnabled"], new() { ["patient_ID"] = User.id, ["code"] = Name });
        if (Edition.IsPartner || toggle?.Flag("isEnabled") == true)
            OnClick();
    }
}
